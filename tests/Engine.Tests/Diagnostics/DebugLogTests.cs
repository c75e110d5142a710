/*
 * Checks that DebugLog removes known markup tags from the line it writes while its entry keeps the
 * message as given.
 */
using Engine.Diagnostics;

namespace Engine.Tests.Diagnostics;

public sealed class DebugLogTests
{
    [Theory]
    [InlineData("<color=red>Level Started,     -----     MissionID: 7</color>", "Level Started,     -----     MissionID: 7")]
    [InlineData("<color=#00FF00AA><b>x</b></color> <i>y</i> <size=20>z</size>", "x y z")]
    [InlineData("a < b and c > d, <not a tag>", "a < b and c > d, <not a tag>")]
    public void Markup_is_stripped_from_the_written_line_but_kept_in_the_entry(string message, string written)
    {
        var output = new StringWriter();
        var log = new DebugLog(output);

        log.Info(message);

        Assert.Equal(written + Environment.NewLine, output.ToString());
        Assert.Equal(message, Assert.Single(log.Entries).Message);
    }
}
