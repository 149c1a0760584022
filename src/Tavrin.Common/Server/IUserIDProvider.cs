namespace Tavrin.Common;

/// <summary>Supplies the identifier under which the backend knows this device.</summary>
public interface IUserIDProvider
{
    /// <summary>Calls back once, on the main thread.</summary>
    void GetID(RequestResult<string> callback);

    Task<Request.Result<string>> GetID();
}
