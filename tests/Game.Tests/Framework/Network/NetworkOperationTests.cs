/*
 * Checks what subscribers of a NetworkOperation receive, using an operation that answers inside
 * Process and an observer that records each call as text. A failed operation must deliver its
 * error and no completion.
 */
namespace Game.Tests.Framework.Network;

public class NetworkOperationTests
{
    /// <summary>An operation that answers at once, with success or failure.</summary>
    sealed class Instant(bool succeed) : NetworkOperation<int>
    {
        public override void Process()
        {
            if (succeed) RaiseOnSuccess(7);
            else RaiseOnFail(new TimeoutException());
        }
    }

    sealed class Seen : IObserver<int>
    {
        public readonly List<string> events = [];
        public void OnNext(int value) => events.Add($"next {value}");
        public void OnError(Exception error) => events.Add("error " + error.GetType().Name);
        public void OnCompleted() => events.Add("completed");
    }

    [Theory]
    [InlineData(true, new[] { "next 7", "completed" })]
    [InlineData(false, new[] { "error TimeoutException" })] // the completion after an error is not delivered
    public void Success_is_next_then_completed_and_failure_is_the_error_alone(bool succeed, string[] expected)
    {
        using var operation = new Instant(succeed);
        var seen = new Seen();
        var gone = new Seen();
        operation.Subscribe(seen);
        // Disposing the subscription at once must remove this observer only; the other one,
        // subscribed to the same operation, still gets its events.
        operation.Subscribe(gone).Dispose();

        operation.Process();

        Assert.Equal(expected, seen.events);
        Assert.Empty(gone.events);
    }
}
