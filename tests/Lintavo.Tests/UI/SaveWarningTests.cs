using Lintavo.Engine.Storage;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

[Collection(SingletonCollection.Name)]
public sealed class SaveWarningTests
{
    // A store that could not make its file (here: its folder would sit under a plain file) plays in memory; the
    // player is told once, and a second scene in the same run says nothing more.
    [Fact]
    public void PlayerIsToldOnceThatProgressIsNotSaved()
    {
        var blocker = Path.Combine(Path.GetTempPath(), "lintavo-test-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "a file where the data folder should be");
        var previous = Prefs.Current;
        try
        {
            Prefs.Current = PrefsStore.OpenFile(Path.Combine(blocker, "data", PrefsStore.FileName));
            Assert.True(Prefs.Current.CannotSave);
            using (var f = new GameSceneFixture().Start())
            {
                f.RunUntil(() => PromptBox.ins!.textContent!.Text == SaveWarning.Text, 900);
                f.RunUntil(() => !PromptBox.ins!.blnInAnim, 900);
            }

            using (var f = new GameSceneFixture().Start())
            {
                for (var i = 0; i < 600; i++)
                {
                    f.Host.RunFrames(1);
                    Assert.NotEqual(SaveWarning.Text, PromptBox.ins!.textContent!.Text);
                }
            }

        }
        finally
        {
            Prefs.Current.Dispose();
            Prefs.Current = previous;
            File.Delete(blocker);
        }
    }

    [Fact]
    public void NothingIsSaidWhenTheStoreSaves()
    {
        using var f = new GameSceneFixture().Start();
        for (var i = 0; i < 600; i++)
        {
            f.Host.RunFrames(1);
            Assert.NotEqual(SaveWarning.Text, PromptBox.ins!.textContent!.Text);
        }
    }
}
