namespace Tavrin.Common.Tests;

public sealed class SessionManagerTests
{
    private const string Token = """{"userID":"u1","token":"secret"}""";

    [Fact]
    public Task Callers_share_the_connection_in_flight_and_later_requests_carry_the_token() => WithBackend((launch, server) =>
    {
        server.Answer("/users/connect", Token);
        List<int> order = [];
        foreach (var caller in Enumerable.Range(1, 3))
            SessionManager.Connect((_, _) => order.Add(caller));
        launch.Until(() => SessionManager.IsConnected);
        SessionManager.Connect((_, _) => order.Add(4));
        launch.Await(SessionManager.GetRequestBuilder("scores").Get());

        Assert.Equal([1, 2, 3, 4], order);
        Assert.Equal(["/users/connect", "/scores"], server.Requests.Select(sent => sent.Path));
        var (login, next) = (server.Requests[0], server.Requests[1]);
        Assert.Equal(("device 1", "application/json"), (login.Field("userDeviceID"), login.Headers["Accept"]));
        Assert.Equal(("Bearer secret", "u1"), (next.Headers["Authorization"], SessionManager.UserServerID));
    });

    [Fact]
    public Task An_unknown_device_is_registered() => WithBackend((launch, server) =>
    {
        server.Answer("/users/register", Token);
        List<string> events = [];
        SessionManager.OnRegistered += () => events.Add("registered");
        SessionManager.OnConnected += () => events.Add("connected");

        Assert.Equal("secret", launch.Await(SessionManager.RegisterOrConnect()).data!.token);

        Assert.Equal(["registered", "connected"], events);
        Assert.Equal(["/users/connect", "/users/register"], server.Requests.Select(sent => sent.Path));
    });

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("""{"userID":"u1","token":""}""")]
    [InlineData("""{"token":"secret","userID":""")]
    public Task An_answer_without_a_readable_token_is_a_failure_that_logs_no_token(string body) => WithBackend((launch, server) =>
    {
        server.Answer("/users/connect", body);
        SessionManager.OnConnected += () => Assert.Fail("Nobody is connected.");

        var (error, token) = launch.Await(SessionManager.Connect());

        Assert.Equal((true, null, false), (error.hasError, token, SessionManager.IsConnected));
        Assert.DoesNotContain("Authorization", Request.DefaultHeaders.Keys);
        Assert.DoesNotContain("secret", Assert.Single(launch.Logged(ConsoleLevel.Error)));
    });

    [Fact]
    public Task No_exception_leaves_a_caller_waiting_or_blocks_the_next_attempt() => WithBackend((launch, server) =>
    {
        SessionManager.Init("backend/", new Device());
        Assert.Contains("precise protocol", launch.Await(SessionManager.Register()).error.message);

        SessionManager.Init(server.Url + "/", new Device());
        server.Answer("/users/register", Token);
        SessionManager.OnConnected += () => throw new InvalidOperationException("bad handler");
        SessionManager.Register((_, _) => throw new InvalidOperationException("bad callback"));

        Assert.False(launch.Await(SessionManager.Register()).error.hasError);
        Assert.False(SessionManager.IsTryingToRegister);
        launch.AssertLogged(ConsoleLevel.Exception, "bad handler");
        launch.AssertLogged(ConsoleLevel.Exception, "bad callback");
    });

    [Fact]
    public Task A_callback_that_tries_again_is_answered_by_the_new_attempt() => WithBackend((launch, server) =>
    {
        Task<Request.Result<UserToken>>? retry = null;
        SessionManager.Register((_, _) =>
        {
            server.Answer("/users/register", Token);
            retry = SessionManager.Register();
        });

        launch.Until(() => retry is not null);

        Assert.False(launch.Await(retry!).error.hasError);
    });

    [Fact]
    public Task Before_Init_even_the_task_forms_throw_inside_the_call() => Launch.Run(_ =>
    {
        Assert.Equal(
            "SessionManager is not initialized", Record.Exception(() => { SessionManager.RegisterOrConnect(); })?.Message);
        Assert.Equal("Not connected", Record.Exception(() => SessionManager.UserServerID)?.Message);
    });

    private static Task WithBackend(Action<Launch, LoopbackServer> body) => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        SessionManager.Init(server.Url + "/", new Device());
        body(launch, server);
    });

    private sealed class Device : IUserIDProvider
    {
        public void GetID(RequestResult<string> callback) => callback(default, "device 1");

        public Task<Request.Result<string>> GetID() => throw new NotSupportedException();
    }
}
