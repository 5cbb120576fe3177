/*
 * Parses the committed shop, offer, quest and achievement tables and expects TableValidator to
 * report nothing. Each asset name is first turned into its file name by WordContent.TableFile.
 */
using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

public sealed class GeneratedTablesTests(GeneratedContentFixture content) : IClassFixture<GeneratedContentFixture>
{
    private string Read(string asset) => File.ReadAllText(Path.Combine(content.StreamingAssets, WordContent.TableFile(asset)));

    [Fact]
    public void Shop_and_offer_tables_meet_what_the_shop_expects()
    {
        var catalogue = ShopTables.Parse(Read(ShopTables.CatalogueAsset), false);
        var offers = ShopTables.Parse(Read(ShopTables.OfferAsset), true);
        // Asserted separately, so an offer file that parses to no rows fails whatever the
        // validator says of an empty list.
        Assert.NotEmpty(offers);
        Assert.Empty(TableValidator.Shop(catalogue, offers));
    }

    [Fact]
    public void Quest_table_offers_every_kind_from_the_level_quests_open()
    {
        Assert.Empty(TableValidator.Quests(QuestTables.ParseQuests(Read(QuestTables.QuestAsset))));
    }

    [Fact]
    public void Achievement_tiers_rise_for_all_nine_kinds()
    {
        Assert.Empty(TableValidator.Achievements(QuestTables.ParseAchievements(Read(QuestTables.AchieveAsset))));
    }
}
