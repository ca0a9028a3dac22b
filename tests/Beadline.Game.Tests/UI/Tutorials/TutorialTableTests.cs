/*
 * Loads the tutorial table from its resource and checks rows for levels 1 and 8.
 */
using Beadline.Engine;
using Beadline.UI.Tutorials;

namespace Beadline.Game.Tests.UI.Tutorials;

public class TutorialTableTests
{
    [Fact]
    public void The_resource_copy_is_read_as_text_and_holds_the_rows_of_the_pack()
    {
        // Reset before the read, so the last assertion searches the log that the load writes to.
        var log = EngineContext.Reset();
        var rows = TutorialTable.FromResource();
        Assert.Contains(rows, r => r.level == 1);
        Assert.Contains(rows, r => r.level == 8);
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("tutorial_kestra", StringComparison.Ordinal));
    }
}
