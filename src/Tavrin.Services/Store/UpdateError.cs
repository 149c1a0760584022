namespace Tavrin.Services;

/// <summary>Why a step of an update failed. The names reach analytics.</summary>
public enum UpdateError
{
    NoError,
    NoErrorPartiallyAllowed,
    ErrorUnknown,
    ErrorApiNotAvailable,
    ErrorInvalidRequest,
    ErrorUpdateUnavailable,
    ErrorUpdateNotAllowed,
    ErrorDownloadNotPresent,
    ErrorUpdateInProgress,
    ErrorInternalError,
    ErrorUserCanceled,
    ErrorUpdateFailed,
    ErrorPlayStoreNotFound,
    ErrorAppNotOwned,
}
