namespace Tavrin.Common;

public static partial class SessionManager
{
    /// <summary>
    /// One kind of login: its attempt in flight, and those who wait for it. Whatever throws, each of them is answered.
    /// </summary>
    private sealed class Login(string path, bool isRegistration)
    {
        private List<RequestResult<UserToken>> waiting = [];

        public bool IsInFlight { get; private set; }

        public void Join(RequestResult<UserToken>? callback)
        {
            var address = PathToFullUrl(path);
            if (callback is not null)
                waiting.Add(callback);
            if (IsInFlight)
                return;

            IsInFlight = true;
            Attempt(() => userIDProvider.GetID((error, id) => Attempt(() => Send(address, error, id))));
        }

        private static void Guard(Action? call)
        {
            try
            {
                call?.Invoke();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }

        /// <summary>An answer that could not be parsed is quoted in the error, and may hold a token all the same.</summary>
        private static Error WithoutAnswer(Error error) =>
            error with { message = error.message?.Split($"\nFailed to get object {nameof(UserToken)}")[0] };

        private void Attempt(Action step)
        {
            try
            {
                step();
            }
            catch (Exception failure)
            {
                End(new Error { hasError = true, message = failure.Message }, null);
            }
        }

        private void Send(string address, Error idError, string? id)
        {
            if (idError.hasError)
                End(idError, null);
            else
                Request.Post<UserToken>(address, new WebForm().AddField("userDeviceID", id), End);
        }

        private void End(Error error, UserToken? token)
        {
            if (!error.hasError && string.IsNullOrEmpty(token?.token))
                (error, token) = ($"The answer to {path} holds no token", null);

            if (error.hasError)
                Log.Error(WithoutAnswer(error));
            else
                Open(token!);

            // A callback may start the next attempt, which needs a list of its own.
            IsInFlight = false;
            (var answered, waiting) = (waiting, []);
            foreach (var callback in answered)
                Guard(() => callback(error, token));
        }

        private void Open(UserToken token)
        {
            _userToken = token;
            Request.SetDefaultHeader("Authorization", "Bearer " + token.token);
            if (isRegistration)
                Guard(OnRegistered);
            Guard(OnConnected);
        }
    }
}
