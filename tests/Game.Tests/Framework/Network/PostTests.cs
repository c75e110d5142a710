/*
 * Sends real posts over loopback and checks what reaches the subscribers, and on which thread.
 * Serve answers requests one by one on the thread pool and records them in received, while the
 * test steps the game through Frames or FramesUntil. An answer reaches observers only while a
 * frame is being stepped, so each test subscribes, calls Process and then runs frames until its
 * observer has heard something.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using Engine.Timing;
namespace Game.Tests.Framework.Network;

/// <summary>Posts against a real HTTP listener on 127.0.0.1 that this test starts.</summary>
public sealed class PostTests : IDisposable
{
    readonly Runtime runtime = new();
    readonly HeadlessHost host;
    readonly HttpListener listener = new();
    readonly string address;
    readonly List<(string Method, string Body, string? Header, string? ContentType)> received = [];
    /// <summary>
    /// Serve reads status and answer for each request, so a test that wants another reply must set
    /// them before Process.
    /// </summary>
    int status = 200;
    string answer = "fine";

    public PostTests()
    {
        host = new HeadlessHost(runtime);
        address = $"http://127.0.0.1:{FreePort()}/score/";
        listener.Prefixes.Add(address);
        listener.Start();
        // On the thread pool: the test runner's own threads may all be busy with other tests' waits.
        _ = Task.Run(Serve);
    }

    public void Dispose() => listener.Close();

    static int FreePort()
    {
        // Port 0 makes the system choose an unused port. The probe is then stopped so that the
        // listener can bind that port, or so that nothing answers on it in the refused connection
        // test.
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
            // Closing the listener in Dispose makes the pending wait throw one of these, which is
            // how the loop ends.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            // Recorded before the answer is written, so a test that has its answer also finds its
            // request here. The lock is needed because this runs on a pool thread.
            lock (received) received.Add((context.Request.HttpMethod, body, context.Request.Headers["X-Player"], context.Request.ContentType));
            context.Response.StatusCode = status;
            var bytes = Encoding.UTF8.GetBytes(answer);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    /// <summary>The thread stepping a frame right now, or null between frames.</summary>
    int? stepping;

    /// <summary>What an observer saw, and whether each came on the game's thread within one of its frames.</summary>
    sealed class Seen(PostTests test) : IObserver<string>
    {
        public readonly List<string> events = [];
        public bool elsewhere;
        public void OnNext(string value) => Note("next " + value);
        public void OnError(Exception error) => Note("error " + error.GetType().Name);
        public void OnCompleted() => Note("completed");
        void Note(string e)
        {
            events.Add(e);
            // Once true it stays true, so one late or early event is enough to fail. Between
            // frames stepping is null, which equals no thread id.
            elsewhere |= test.stepping != Environment.CurrentManagedThreadId;
        }
    }

    void Frames(int count)
    {
        // Taken anew for each call, because a test may continue on another thread after an await.
        stepping = Environment.CurrentManagedThreadId;
        host.RunFrames(count);
        stepping = null;
    }

    /// <summary>Steps the game until <paramref name="done"/>, as the window would, waiting a little between frames.</summary>
    async Task FramesUntil(Func<bool> done)
    {
        // Generous: a machine busy with other tests may be slow to answer, and the post's own time-out comes first.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, "the answer never came");
            // Gives the network some real time between frames; without it the loop would spin
            // through frames while the answer is under way.
            await Task.Delay(5);
            Frames(1);
        }
    }

    [Fact]
    public async Task A_post_by_address_alone_sends_the_body_0_and_hands_the_answer_to_the_game_thread_in_a_later_frame()
    {
        using var post = new Post(address);
        var seen = new Seen(this);
        post.Subscribe(seen);

        post.Process();
        Assert.Empty(seen.events); // never within the call, whatever the network does
        await FramesUntil(() => seen.events.Count > 0);
        // Extra frames give a second event the chance to appear. The expected list holds the value
        // alone, with no completion after it.
        Frames(3);

        Assert.Equal(["next fine"], seen.events);
        Assert.False(seen.elsewhere);
        var request = Assert.Single(received);
        Assert.Equal(("POST", "0", null), (request.Method, request.Body, request.Header));
    }

    [Fact]
    public async Task The_body_and_headers_are_sent_as_given_and_a_late_subscriber_gets_nothing()
    {
        // Content-Type is passed among the other headers but must arrive as the content type of
        // the request.
        using var post = new Post(address, "{\"score\":3}", new() { ["X-Player"] = "ada", ["Content-Type"] = "application/json" });
        var early = new Seen(this);
        post.Subscribe(early);

        post.Process();
        await FramesUntil(() => early.events.Count > 0);
        // Subscribed after the delivery: the answer is not kept and replayed.
        var late = new Seen(this);
        post.Subscribe(late);
        Frames(3);

        Assert.Equal(["next fine"], early.events);
        Assert.Empty(late.events);
        var request = Assert.Single(received);
        Assert.Equal(("{\"score\":3}", "ada", "application/json"), (request.Body, request.Header, request.ContentType));
    }

    [Fact]
    public async Task A_server_error_arrives_as_the_error_and_nothing_after_it()
    {
        status = 500;
        using var post = new Post(address);
        var seen = new Seen(this);
        post.Subscribe(seen);

        post.Process();
        await FramesUntil(() => seen.events.Count > 0);
        Frames(3);

        Assert.Equal(["error HttpRequestException"], seen.events);
    }

    [Fact]
    public async Task A_refused_connection_arrives_as_the_error()
    {
        using var post = new Post($"http://127.0.0.1:{FreePort()}/");
        var seen = new Seen(this);
        post.Subscribe(seen);

        post.Process();
        await FramesUntil(() => seen.events.Count > 0);

        Assert.Equal(["error HttpRequestException"], seen.events);
        Assert.False(seen.elsewhere);
    }

    /// <summary>
    /// An unsupported scheme and a header name with a space both fail before anything is sent, so
    /// the listener must have received nothing. The empty url stands for the listener's address,
    /// which is known only at run time and cannot be written in an attribute.
    /// </summary>
    [Theory]
    [InlineData("ftp://127.0.0.1/score", "", "NotSupportedException")]
    [InlineData("", "Bad Name", "FormatException")]
    public async Task A_post_that_cannot_be_made_arrives_as_the_error(string url, string header, string error)
    {
        using var post = new Post(url == "" ? address : url, "0", header == "" ? [] : new() { [header] = "1" });
        var seen = new Seen(this);
        post.Subscribe(seen);

        post.Process();
        await FramesUntil(() => seen.events.Count > 0);

        Assert.Equal(["error " + error], seen.events);
        Assert.Empty(received);
    }

    [Fact]
    public async Task A_disposed_post_delivers_nothing_when_its_answer_comes()
    {
        var post = new Post(address);
        var seen = new Seen(this);
        post.Subscribe(seen);
        post.Process();
        post.Dispose();

        // The disposed post will never report anything to wait for, so the wait watches the
        // listener's side instead.
        await FramesUntil(() => { lock (received) return received.Count > 0; });
        // The listener answers one request at a time, so this one's answer is handed over after the first one's.
        using var after = new Post(address);
        var afterSeen = new Seen(this);
        after.Subscribe(afterSeen);
        runtime.MakeCurrent(); // the wait may have gone on on another thread
        after.Process();
        await FramesUntil(() => afterSeen.events.Count > 0);

        Assert.Equal(["next fine"], afterSeen.events);
        Assert.Empty(seen.events);
    }

    [Fact]
    public void Its_text_names_the_type_and_the_address() =>
        Assert.Equal("HttpRequest: Game.Framework.Network.Post - url: http://example.test/a", new Post("http://example.test/a").ToString());
}
