using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using Engine.Timing;
using KelvoFramework.Network;

namespace Game.Tests.Framework.Network;

/// <summary>Posts against a real HTTP listener on 127.0.0.1 that this test starts.</summary>
public sealed class PostTests : IDisposable
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly HttpListener listener = new();
    readonly string address;
    readonly List<(string Method, string Body, string? Header, string? ContentType)> received = [];
    int status = 200;
    string answer = "fine";

    public PostTests()
    {
        host = new HeadlessHost(runtime);
        address = $"http://127.0.0.1:{FreePort()}/score/";
        listener.Prefixes.Add(address);
        listener.Start();
        _ = Serve();
    }

    public void Dispose() => listener.Close();

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            lock (received) received.Add((context.Request.HttpMethod, body, context.Request.Headers["X-Player"], context.Request.ContentType));
            context.Response.StatusCode = status;
            var bytes = Encoding.UTF8.GetBytes(answer);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    /// <summary>What an observer saw, and on which thread.</summary>
    sealed class Seen : IObserver<string>
    {
        public readonly List<string> events = [];
        public readonly HashSet<int> threads = [];
        public void OnNext(string value) => Note("next " + value);
        public void OnError(Exception error) => Note("error " + error.GetType().Name);
        public void OnCompleted() => Note("completed");
        void Note(string e) { events.Add(e); threads.Add(Environment.CurrentManagedThreadId); }
    }

    /// <summary>Steps the game until <paramref name="done"/>, as the window would, waiting a little between frames.</summary>
    void FramesUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(15);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the answer never came");
            Thread.Sleep(5);
            host.RunFrames(1);
        }
    }

    [Fact]
    public void A_post_by_address_alone_sends_the_body_0_and_hands_the_answer_to_the_game_thread_in_a_later_frame()
    {
        using var post = new Post(address);
        var seen = new Seen();
        post.Subscribe(seen);

        post.Process();
        Assert.Empty(seen.events); // never within the call, whatever the network does
        FramesUntil(() => seen.events.Count > 0);
        host.RunFrames(3);

        Assert.Equal(["next fine"], seen.events);
        Assert.Equal([Environment.CurrentManagedThreadId], seen.threads);
        var request = Assert.Single(received);
        Assert.Equal(("POST", "0", null), (request.Method, request.Body, request.Header));
    }

    [Fact]
    public void The_body_and_headers_are_sent_as_given_and_a_late_subscriber_gets_nothing()
    {
        using var post = new Post(address, "{\"score\":3}", new() { ["X-Player"] = "ada", ["Content-Type"] = "application/json" });
        var early = new Seen();
        post.Subscribe(early);

        post.Process();
        FramesUntil(() => early.events.Count > 0);
        var late = new Seen();
        post.Subscribe(late);
        host.RunFrames(3);

        Assert.Equal(["next fine"], early.events);
        Assert.Empty(late.events);
        var request = Assert.Single(received);
        Assert.Equal(("{\"score\":3}", "ada", "application/json"), (request.Body, request.Header, request.ContentType));
    }

    [Fact]
    public void A_server_error_arrives_as_the_error_and_nothing_after_it()
    {
        status = 500;
        using var post = new Post(address);
        var seen = new Seen();
        post.Subscribe(seen);

        post.Process();
        FramesUntil(() => seen.events.Count > 0);
        host.RunFrames(3);

        Assert.Equal(["error HttpRequestException"], seen.events);
    }

    [Fact]
    public void A_refused_connection_arrives_as_the_error()
    {
        using var post = new Post($"http://127.0.0.1:{FreePort()}/");
        var seen = new Seen();
        post.Subscribe(seen);

        post.Process();
        FramesUntil(() => seen.events.Count > 0);

        Assert.Equal(["error HttpRequestException"], seen.events);
        Assert.Equal([Environment.CurrentManagedThreadId], seen.threads);
    }

    [Fact]
    public void A_disposed_post_delivers_nothing_when_its_answer_comes()
    {
        var post = new Post(address);
        var seen = new Seen();
        post.Subscribe(seen);
        post.Process();
        post.Dispose();

        FramesUntil(() => { lock (received) return received.Count > 0; });
        Thread.Sleep(300); // time for the answer to come back and wait for a frame
        host.RunFrames(2);

        Assert.Empty(seen.events);
    }

    [Fact]
    public void Its_text_names_the_type_and_the_address() =>
        Assert.Equal("HttpRequest: KelvoFramework.Network.Post - url: http://example.test/a", new Post("http://example.test/a").ToString());
}
