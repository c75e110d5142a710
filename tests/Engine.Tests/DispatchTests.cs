/*
 * Checks that work dispatched from another thread waits for the next Step and runs on the thread
 * that calls it.
 */
namespace Engine.Tests;

public class DispatchTests
{
    [Fact]
    public async Task Work_handed_over_from_another_thread_runs_on_the_game_thread_at_the_start_of_the_next_frame()
    {
        var runtime = new Runtime();
        var ran = new List<(int Thread, int Frame)>();
        int frame = 0;

        await Task.Run(() => runtime.Dispatch(() =>
        {
            ran.Add((Environment.CurrentManagedThreadId, frame));
            // Handed over while a frame runs: it waits for the next one.
            runtime.Dispatch(() => ran.Add((Environment.CurrentManagedThreadId, frame)));
        }));
        Assert.Empty(ran);

        // The captured counter is the loop variable itself, so each action records the frame it
        // runs in. The third step shows that neither action runs twice.
        for (frame = 1; frame <= 3; frame++) runtime.Step(0.016f);

        Assert.Equal([(Environment.CurrentManagedThreadId, 1), (Environment.CurrentManagedThreadId, 2)], ran);
    }
}
