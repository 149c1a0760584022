namespace Tavrin.Common.Tests;

public sealed class RequestTests
{
    private const string FormBody = "name=a%20%26%C3%A9&n=1";

    private static WebForm Form => new WebForm().AddField("name", "a &é").AddField("n", "1");

    [Theory]
    [InlineData("GET", "", null)]
    [InlineData("POST", FormBody, WebForm.ContentType)]
    [InlineData("PUT", FormBody, null)]
    [InlineData("PATCH", FormBody, null)]
    [InlineData("DELETE", "", null)]
    public Task Both_styles_send_the_verb_with_its_body_and_content_type(string verb, string body, string? contentType) =>
        Launch.Run(launch =>
        {
            using var server = new LoopbackServer();
            server.Answer("/", """{"dateTime":"now"}""");
            var url = server.Url;
            List<(bool, string?)> answers = [];
            RequestResult<TimeData> callback = (error, data) => answers.Add((error.hasError, data.dateTime));
            (Action Send, Task<Request.Result<TimeData>> Task) styles = verb switch
            {
                "GET" => (() => Request.Get(url, callback), Request.Get<TimeData>(url)),
                "POST" => (() => Request.Post(url, Form, callback), Request.Post<TimeData>(url, Form)),
                "PUT" => (() => Request.Put(url, Form, callback), Request.Put<TimeData>(url, Form)),
                "PATCH" => (() => Request.Patch(url, Form, callback), Request.Patch<TimeData>(url, Form)),
                _ => (() => Request.Delete(url, callback), Request.Delete<TimeData>(url)),
            };

            styles.Send();
            Assert.Empty(answers);
            launch.Until(() => answers.Count == 1);

            Assert.Equal("now", launch.Await(styles.Task).data.dateTime);
            Assert.Equal([(false, verb == "DELETE" ? null : "now")], answers);
            Assert.Equal(
                [(verb, body, contentType), (verb, body, contentType)],
                server.Requests.Select(sent => (sent.Method, sent.Body, sent.Headers.GetValueOrDefault("Content-Type"))));
        });

    [Fact]
    public Task Given_headers_replace_the_defaults_and_those_of_a_json_body() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        Request.SetDefaultHeader("Mine", "default");
        Request.DefaultHeaders["Mine"] = "only in the copy";

        launch.Await(Request.PostJson(server.Url, """{"a":"é"}"""));
        launch.Await(Request.PatchJson(server.Url, "{}", new Headers { ["Content-Type"] = "text/plain" }));

        var (post, patch) = (server.Requests[0], server.Requests[1]);
        Assert.Equal(("POST", """{"a":"é"}""", "default"), (post.Method, post.Body, post.Headers["Mine"]));
        Assert.Equal(("application/json", "utf-8"), (post.Headers["Content-Type"], post.Headers["Charset"]));
        Assert.Equal(
            ("PATCH", "text/plain", false), (patch.Method, patch.Headers["Content-Type"], patch.Headers.ContainsKey("Mine")));
    });

    [Theory]
    [InlineData("""{"message":"why","code":1,"uri":"elsewhere"}""", "why")]
    [InlineData("{}", null)]
    [InlineData("plain words", "plain words")]
    [InlineData("[1]", "[1]")]
    [InlineData("null", "null")]
    [InlineData("", "HTTP 403 Forbidden")]
    public Task An_error_status_takes_its_message_from_the_body(string body, string? message) => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        server.Answer("/", body, 403);

        var (error, data) = launch.Await(Request.GetBytes(server.Url));

        Assert.Equal(new Error { hasError = true, uri = server.Url, message = message, method = "GET", code = 403 }, error);
        Assert.Null(data);
    });

    [Fact]
    public Task An_unreadable_body_is_an_error_for_a_callback_and_a_fault_for_a_task() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        server.Answer("/garbage", "oops");
        server.Answer("/empty", status: 204);
        server.Answer("/list", """[{"dateTime":"a"},{}]""");
        Error single = default, array = default;

        Request.Get(server.Url + "/garbage", (Error error, TimeData _) => single = error);
        Request.Get<TimeData>(server.Url + "/garbage", (Error error, TimeData[]? _) => array = error);
        launch.Until(() => single.hasError && array.hasError);

        Assert.EndsWith("\nFailed to get object TimeData from \"oops\"", single.message);
        Assert.DoesNotContain("Failed to get object", array.message);
        Assert.Throws<FormatException>(() => launch.Await(Request.Get<TimeData>(server.Url + "/garbage")));
        Assert.Throws<FormatException>(() => launch.Await(Request.Get<TimeData>(server.Url + "/empty")));
        Assert.Equal(default, launch.Await(Request.Get<UserToken>(server.Url + "/empty")));
        Assert.Equal(
            ["a", null], launch.Await(Request.GetArray<TimeData>(server.Url + "/list")).data!.Select(each => each.dateTime));
    });

    [Fact]
    public Task An_address_without_a_protocol_throws_faults_or_fails_by_the_form_of_the_call() => Launch.Run(launch =>
    {
        Assert.EndsWith("\"host/x\")", Record.Exception(() => { Request.Get("host/x"); })?.Message);
        Assert.True(Request.Get<TimeData>("host/x").IsFaulted);
        Assert.True(launch.Await(Request.PostJson("host/x", "{}")).error.hasError);
    });

    [Fact]
    public Task Without_a_callback_only_a_failure_is_logged() => Launch.Run(launch =>
    {
        using var server = new LoopbackServer();
        server.Answer("/");

        Request.Get(server.Url, callback: (RequestResult?)null);
        Request.Get(server.Url + "/missing", callback: (RequestResult?)null);
        launch.Step(5);

        Assert.StartsWith("[Request] {\"hasError\":true", Assert.Single(launch.Logged(ConsoleLevel.Error)));
    });

    [Fact]
    public Task The_builder_encodes_values_so_that_none_can_change_the_address() =>
        Launch.Run(new LaunchSetup { Culture = "fr-FR" }, launch =>
        {
            using var server = new LoopbackServer();
            var builder = new RequestBuilder(server.Url, "/users/{id}/of/{id}").SetParam("{id}", 7);

            launch.Await(builder.Get());
            builder.SetQuery("name", "").SetQuery("x", 1.5).SetQuery("name", "a&admin=1").SetParam("{id}", "../admin");
            launch.Await(builder.Delete());

            Assert.Equal(
                ["/users/7/of/7", "/users/..%2Fadmin/of/..%2Fadmin?name=a%26admin%3D1&x=1.5"],
                server.Requests.Select(sent => sent.Target));
            Assert.IsType<ArgumentException>(Record.Exception(() => { builder.SetParam("{id}", "..").Get(); }));
        });
}
