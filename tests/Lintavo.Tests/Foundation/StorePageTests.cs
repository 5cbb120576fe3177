/*
 * Checks that Utils.GotoAppStore puts the escaped id into the configured address and opens it
 * once. The settings reader and the opener are static delegates, so the test swaps in its own,
 * records each opened address, and restores the old pair in finally, even when the call throws.
 */
using Lintavo.Foundation;
using VZClass;

namespace Lintavo.Tests.Foundation;

[Collection(SingletonCollection.Name)]
public sealed class StorePageTests
{
    // The page address is text from the settings file: only {0} is filled in, any other brace is kept as written.
    [Theory]
    [InlineData("https://store.example/app/{0}", "id 7", "https://store.example/app/id%207")]
    [InlineData("https://store.example/{1}/{0}", "x", "https://store.example/{1}/x")]
    [InlineData("https://store.example/{", "x", "https://store.example/{")]
    [InlineData("https://store.example/{0}{0}", "x", "https://store.example/xx")]
    public void The_rate_button_opens_the_configured_page(string format, string id, string expected)
    {
        var opened = new List<string>();
        var (reader, opener) = (AppConfig.settingReader, Utils.urlOpener);
        try
        {
            AppConfig.settingReader = key => key == "app.storePageUrl" ? format : string.Empty;
            Utils.urlOpener = url =>
            {
                opened.Add(url);
                return true;
            };
            Utils.GotoAppStore(id);
        }
        finally
        {
            (AppConfig.settingReader, Utils.urlOpener) = (reader, opener);
        }

        // "id 7" arrives as id%207, and an address without {0} is opened unchanged.
        Assert.Equal([expected], opened);
    }
}
