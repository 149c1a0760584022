/*
 * Runs WebRequest inside a Launch, whose clock and frames the test drives, against file addresses,
 * addresses that cannot be reached and a LoopbackServer. Each test prepares its file or answers
 * first, starts the request with Send, lets the launch run until it has ended, and then reads the
 * outcome.
 */
namespace Tavrin.Engine.Tests;

public sealed class WebRequestTests
{
    [Fact]
    public Task A_file_address_is_a_literal_path_and_is_never_read_inside_the_call() => Launch.Run(launch =>
    {
        var path = Path.Combine(App.Info.DataFolder, "a b#é%20.txt");
        // The first three bytes are a UTF-8 byte order mark, which Body.Text must drop. In the
        // name, "#" would start a fragment and "%20" would turn into a space if the address were
        // parsed as a URL.
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "thé"u8]);
        using var request = new WebRequest("GET", "file://" + path);

        var sending = request.Send();
        Assert.Equal(WebOutcome.InProgress, request.Outcome);
        launch.Await(sending);

        Assert.Equal((WebOutcome.Success, "thé"), (request.Outcome, request.Body!.Text));
    });

    [Theory]
    [InlineData("https://backend.invalid/json?key=secret", WebOutcome.ConnectionError, 0)]
    [InlineData("http://127.0.0.1:1/?key=secret", WebOutcome.ConnectionError, 0)]
    [InlineData("ftp://host/?key=secret", WebOutcome.ConnectionError, 0)]
    [InlineData("/etc/hostname", WebOutcome.ConnectionError, 0)]
    [InlineData("file:///no/such/file", WebOutcome.ProtocolError, 404)]
    [InlineData("{server}/broken?key=secret", WebOutcome.ProtocolError, 500)]
    [InlineData("{server}/huge", WebOutcome.DataProcessingError, 200)]
    public Task A_failure_is_an_outcome_whose_text_leaves_out_the_query(string address, WebOutcome outcome, int status) =>
        Launch.Run(launch =>
        {
            using var server = new LoopbackServer();
            server.Answer("/broken", status: 500);
            // One byte over MaxBodyBytes of 100, so the status stays 200 while the outcome is
            // DataProcessingError.
            server.Answer("/huge", new byte[101]);
            using var request = new WebRequest("GET", address.Replace("{server}", server.Url)) { MaxBodyBytes = 100 };

            launch.Await(request.Send());

            Assert.Equal((outcome, status), (request.Outcome, request.StatusCode));
            Assert.DoesNotContain("secret", request.ErrorText!);
        });

    [Fact]
    public Task The_time_limit_runs_on_the_engine_clock_and_frees_the_worker() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        server.Hold("/slow");
        // The server holds its answer back, so the clock has to move on without waiting for the
        // worker.
        launch.WaitsForWorkers = false;
        using var request = new WebRequest("GET", server.Url + "/slow") { TimeoutSeconds = 5 };
        request.Send().Forget();

        launch.Advance(4.9);
        Assert.Equal(WebOutcome.InProgress, request.Outcome);
        // 4.9 + 0.2 = 5.1 seconds, just past the limit of 5.
        launch.Advance(0.2);
        launch.WaitsForWorkers = true;
        launch.Step(2);

        Assert.Equal(WebOutcome.ConnectionError, request.Outcome);
    });

    [Fact]
    public Task A_header_value_cannot_smuggle_in_another_header() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        using var request = new WebRequest("GET", server.Url);
        // Written as it stands, the line break would start a second header, so the request must
        // end before anything reaches the server.
        request.SetHeader("Authorization", "Bearer x\r\nAdmin: 1");

        launch.Await(request.Send());

        Assert.Equal(WebOutcome.ConnectionError, request.Outcome);
        Assert.Empty(server.Requests);
    });
}
