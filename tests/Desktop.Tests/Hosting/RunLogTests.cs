/*
 * Runs RunLog against temporary data folders to check which logs survive, what they hold, and that
 * an unusable folder yields null.
 */
using Desktop.Hosting;

namespace Desktop.Tests;

public class RunLogTests
{
    [Fact]
    public void Each_run_writes_its_own_log_and_only_the_last_few_are_kept()
    {
        var data = Directory.CreateTempSubdirectory().FullName;
        for (int run = 1; run <= RunLog.Kept + 2; run++)
        {
            // Disposed at the end of each pass, so one run's log closes before the next starts.
            using var log = RunLog.Start(data)!;
            Console.Error.WriteLine($"run {run} says");
            log.Quiet($"run {run} back-end");
        }

        for (int age = 0; age < RunLog.Kept; age++)
        {
            var text = File.ReadAllText(RunLog.PathOf(data, age));
            // Age 0 is the newest run, Kept + 2; the oldest age, Kept - 1, is run 3, so runs 1 and
            // 2 are gone.
            var run = RunLog.Kept + 2 - age;
            Assert.Contains($"run {run} says", text);
            Assert.Contains($"run {run} back-end", text);
            Assert.DoesNotContain($"run {run - 1} ", text);
        }
        Assert.Equal(RunLog.Kept, Directory.GetFiles(Path.Combine(data, RunLog.Folder)).Length);
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_logs_gives_no_log_and_no_crash()
    {
        var blocker = Path.GetTempFileName(); // a file where the folder should be
        Assert.Null(RunLog.Start(blocker));
    }
}
