using System.Net.Http.Headers;
using System.Text;
namespace Game.Framework.Network;

/// <summary>
/// An HTTP POST of <see cref="postData"/> (UTF-8) with <see cref="headers"/> to <see cref="url"/>; observers get the
/// response body as text as a next notification (no completion follows), or the failure as the error: a request that
/// cannot be made, a refused connection, an answer other than 2xx, or no answer within <see cref="TimeOut"/>. Nothing is
/// retried or logged.
/// The answer waits for the game's next frame and is delivered on its thread.
/// </summary>
public sealed class Post : NetworkOperation<string>
{
    /// <summary>How long a request may take before it fails.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(10);

    // One client for the whole game: a client per request would use up the machine's sockets.
    static readonly HttpClient Client = new() { Timeout = TimeOut };

    public string url;
    public string postData;
    public Dictionary<string, string> headers;

    public Post(string url, string postData, Dictionary<string, string> headers)
    {
        this.url = url;
        this.postData = postData;
        this.headers = headers;
    }

    /// <summary>A post of the body "0" with no headers.</summary>
    public Post(string url) : this(url, "0", []) { }

    /// <summary>Sends the request; call on the game's thread.</summary>
    public override void Process()
    {
        var runtime = Runtime.Current;
        _ = Send(runtime);
    }

    async Task Send(Runtime runtime)
    {
        string? body = null;
        Exception? failure = null;
        try
        {
            using var request = Request();
            using var response = await Client.SendAsync(request).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        // Whatever stops the request (a bad address or header name, an unsupported scheme, the network) is the observers'
        // error: nobody awaits this task, so an exception left in it would be lost.
        catch (Exception e)
        {
            failure = e;
        }
        runtime.Dispatch(() =>
        {
            if (IsDisposed) return;
            if (failure != null) RaiseOnFail(failure);
            else RaiseOnNext(body!);
        });
    }

    HttpRequestMessage Request()
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(postData));
        content.Headers.ContentType = new MediaTypeHeaderValue("text/plain") { CharSet = "utf-8" };
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = content };
        foreach (var (name, value) in headers)
        {
            // Content headers (Content-Type, ...) belong to the body, the others to the request.
            if (request.Headers.TryAddWithoutValidation(name, value)) continue;
            content.Headers.Remove(name);
            content.Headers.TryAddWithoutValidation(name, value);
        }
        return request;
    }

    public override string ToString() => string.Format("HttpRequest: {0} - {1}: {2}", GetType().FullName, "url", url);
}
