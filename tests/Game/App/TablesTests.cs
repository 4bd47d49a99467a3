/*
 * Checks how the game's tables are read from JSON files and looked up afterwards. Each test writes
 * or copies files into the data folder of its TestApp, calls the table's LoadData and then asks
 * the static table class. Loading has to come first, since lookups answer from what was last
 * loaded, and item names and descriptions also need the languages loaded. The small inline files
 * hold just the fields that a case needs, so they also show what a missing, null or duplicate
 * entry leads to.
 */
using System.Text.Json;
using Tarvimex.Game.App;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Player;
using Tarvimex.Game.Progression.Academy;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Tests.Game.App;

public sealed class TablesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a case starts with a TestApp
    /// of its own. The tables are static, however, so a test must load whatever it reads.
    /// </summary>
    private readonly TestApp _test = new();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void EveryServedTableIsUnderstood()
    {
        // The tables that the server hands out are copied under their own names, so the loaders
        // below read the real content and not samples.
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.Content, "server", "data")))
            File.Copy(file, _test.Data[Path.GetFileName(file)]);

        (Action Load, Func<bool> IsFilled)[] tables =
        [
            (ItemsInfo.LoadData, () => ItemsInfo.ItemLevelPlayerLevelRestrictions.Values.Max() > 0),
            (SkillsInfo.LoadData, () => SkillsInfo.Skills[^1].ExploreProperties.Price.Reborn.Amount > 0),
            (AchievementsInfo.LoadData, () => AchievementsInfo.Achievements[0].Stars[0] is { Milestone: > 0, Reward.Amount: > 0 }),
            (TauntsInfo.LoadData, () => TauntsInfo.TauntPacks.PostFightLose[0].Key != ""),
            (AdditionalNumbersInfo.LoadData, () => AdditionalNumbersInfo.Numbers.MapRoundThresholds[0] > 0),
            (AdditionalPricesInfo.LoadData, () => AdditionalPricesInfo.EnergyPrices.Values.Count(price => price.Amount > 0) == 4),
            (GoldPacksInfo.LoadData, () => GoldPacksInfo.Packs.LargePack is { Gold: > 0, Gems: > 0 }),
            (GemsPacksInfo.LoadData, () => GemsPacksInfo.Packs.ChestOfGems > 0),
            (AcademyInfo.LoadData, () => AcademyInfo.AcademyProgressReborn[0].EndLvl > 0),
            (PremiumFlagsInfo.LoadData, () => PremiumFlagsInfo.Flags[0].Price.Amount > 0),
            (VoicesInfo.LoadData, () => VoicesInfo.CharVoices.Keys.All(id => VoicesInfo.GetVoice(id, isWin: true)?.Lips is { Length: > 0 })),
            (RoadMapInfo.LoadData, () => RoadMapInfo.RebornRoadMapSteps[0].Title.ua != ""),
            (PremiumCharactersInfo.LoadData, () => PremiumCharactersInfo.GetPremiumCharacter(28)?.BonusSkill.Points > 0),
            (ClansInfo.LoadData, () => ClansInfo.Info.MaxMembers > 0),
            (TutorialInfo.LoadData, () => TutorialInfo.Info.SelectionQuestion.In(Language.Russian).answers.Length == 4),
            (ShopOffersInfo.LoadData, () => ShopOffersInfo.ShopOffers.BestOffers.Length > 0),
        ];

        // Each row pairs a loader with a value that would be zero, empty or absent if the JSON
        // were read without being understood. The loader's declaring type is the failure message,
        // as the lambdas themselves have no telling name.
        Assert.All(tables, table =>
        {
            table.Load();
            Assert.True(table.IsFilled(), table.Load.Method.DeclaringType!.Name);
        });

        // Descriptions are put together from localized text, so the languages are loaded before
        // the items are asked. Each description has to end with the item's own value.
        LocalizationManager.Instance.LoadEachLanguage();
        Assert.All(ItemsInfo.Items.Values, item => Assert.EndsWith($" by {item.Value}", item.GetLocalizedDescription()));
    }

    [Fact]
    public void SkillsAreHeldInDisplayOrderWithTheirTexts()
    {
        // The file lists ids 0, 1, 2 with indexes 3, 1, 2, so ordering by Index gives 1, 2, 0. An
        // id is therefore no position in Skills and has to go through GetSkillById, which gives
        // null for an id the file lacks.
        _test.Data.Write("skills.json", """
            {"Skills": [{"Id": 0, "Index": 3}, {"Id": 1, "Index": 1, "Localizations": {"Name": {"en": "e", "ru": "r", "ua": "u"}}},
                        {"Id": 2, "Index": 2}]}
            """);
        SkillsInfo.LoadData();

        Assert.Equal([1, 2, 0], SkillsInfo.Skills.Select(skill => skill.Id));
        Assert.Equal("u", SkillsInfo.GetSkillById(1)!.Localizations.Name.Locale[Language.Ukrainian]);
        Assert.Null(SkillsInfo.GetSkillById(3));
    }

    [Fact]
    public void ALaterFileReplacesATableAndABrokenOneDoesNot()
    {
        _test.Data.Write("additionalPrices.json", """{"GreenEnergy": {"Amount": 5}, "Taunts": {"Amount": 9}}""");
        AdditionalPricesInfo.LoadData();
        // Held from before the second load on purpose: the new prices must show through this same
        // object, so code that keeps a reference to it sees a later file.
        var energyPrices = AdditionalPricesInfo.EnergyPrices;

        _test.Data.Write("additionalPrices.json", """
            {"GreenEnergy": {"Amount": 7, "Currency": 1}, "BlueEnergy": {"amount": 8}, "PurpleEnergy": null, "Other": 1}
            """);
        AdditionalPricesInfo.LoadData();
        _test.Data.Write("additionalPrices.json", "{");
        // The cut-off file throws while it is parsed, and the asserts below then find the values
        // of the second file untouched.
        Assert.ThrowsAny<JsonException>(AdditionalPricesInfo.LoadData);

        // Only GreenEnergy is read. BlueEnergy spells its amount in lower case, which is not
        // matched, PurpleEnergy is null and the fourth is missing, so all three hold a default
        // Money.
        Assert.Equal([new Money(7, Currency.Gems), new(), new(), new()], energyPrices.Values);
        // Taunts cost 9 in the first file and are absent from the second, so the price falls back
        // to 0: a load replaces the table and does not merge into it.
        Assert.Equal(0, AdditionalPricesInfo.Prices.Taunts.Amount);
    }

    [Fact]
    public void ItemsAreFoundByCharacterSkillAndChain()
    {
        _test.Data.Write("items.json", """
            {"Items": [{"Name": "cap-0", "BodyPart": 1, "Level": 3, "Skill": 2, "Character": 4, "Default": true},
                       {"Name": "helmet-2", "BodyPart": 1, "Level": 2, "Skill": 2, "Character": -1},
                       {"Name": "boots-1", "BodyPart": 5, "Level": 1, "Skill": 2, "Character": -1}]}
            """);
        ItemsInfo.LoadData();

        Assert.Equal(["cap-0"], ItemsInfo.GetDefaultItems(Character.Ostra));
        Assert.Equal(["helmet-2", "boots-1"], ItemsInfo.GetNotDefaultCategoryItems(2).Select(item => item.Name));
        // A chain is told by skill and body part, not by name: helmet-2 at level 2 is followed by
        // cap-0 at level 3, so it is not the last. The boots are alone on their body part.
        Assert.Equal([true, false, true], ItemsInfo.Items.Values.Select(ItemsInfo.IsLast));
        Assert.Throws<KeyNotFoundException>(() => ItemsInfo.GetItemInfo("cap"));

        // Names are the keys of the table, so a file that repeats one is refused as a whole with
        // an exception.
        _test.Data.Write("items.json", """{"Items": [{"Name": "a-1"}, {"Name": "a-1"}]}""");
        Assert.Throws<ArgumentException>(ItemsInfo.LoadData);
    }

    /// <summary>
    /// The sprite's level is not always the item's. Legs of skill 1 are drawn one level up, 4 as 5
    /// and 5 as 6, and 6 stays at 6. A default item takes skill8 whatever its own skill, and keeps
    /// its level. A mirrored right hand of skill 5 ends in "copy" at level 5 but in "mirror" at
    /// level 4.
    /// </summary>
    [Theory]
    [InlineData(5, BodyPart.RightHand, 5, false, true, "skill5-item3level5-copy")]
    [InlineData(5, BodyPart.RightHand, 4, false, true, "skill5-item3level4-mirror")]
    [InlineData(1, BodyPart.Legs, 4, false, false, "skill1-item5level5")]
    [InlineData(1, BodyPart.Legs, 5, false, false, "skill1-item5level6")]
    [InlineData(1, BodyPart.Legs, 6, false, false, "skill1-item5level6")]
    [InlineData(1, BodyPart.Legs, 4, true, true, "skill8-item5level4-mirror")]
    public void AnItemNamesItsSprite(int skill, BodyPart part, int level, bool isDefault, bool mirror, string sprite)
    {
        var item = new ItemData { Skill = skill, BodyPart = part, Level = level, Default = isDefault };

        Assert.Equal(("char7", sprite), item.FormFileNames(Character.Dax, mirror));
    }

    /// <summary>
    /// The cut is made at the last dash: "back-up-2" becomes "back-up", for which there is no text,
    /// and is not shortened further to "back". A name without a dash is looked up whole.
    /// </summary>
    [Theory]
    [InlineData("back-3", "Back")]
    [InlineData("back", "Back")]
    [InlineData("back-up-2", LocalizationManager.MissingTextString)]
    public void AnItemIsCalledByItsNameUpToTheLastDash(string name, string text)
    {
        LocalizationManager.Instance.LoadEachLanguage();

        Assert.Equal(text, new ItemData { Name = name }.GetLocalizedName());
    }

    [Fact]
    public void AWinnerWithoutWinningLinesSaysAnOrdinaryOne()
    {
        // Each list holds one line at most, so the expected sound is certain however a line is
        // picked. Char25 has an empty Win list and must fall back on Base.
        _test.Data.Write("voices.json", """
            {"Char0": {"Base": [{"Sound": "hi"}], "Win": [{"Sound": "hooray"}]}, "Char25": {"Base": [{"Sound": "grr"}], "Win": []}}
            """);
        VoicesInfo.LoadData();

        Assert.Equal("hi", VoicesInfo.GetVoice(0, isWin: false)?.Sound);
        Assert.Equal("hooray", VoicesInfo.GetVoice(0, isWin: true)?.Sound);
        Assert.Equal("grr", VoicesInfo.GetVoice(25, isWin: true)?.Sound);

        // A speaker whose lines the file lacks stays silent, like one who never speaks.
        Assert.Null(VoicesInfo.GetVoice(1, isWin: false));
        Assert.Null(VoicesInfo.GetVoice(10, isWin: false));
    }

    /// <summary>
    /// The price stands in the row of the current academy and is offered once the level is above
    /// its EndLvl: nothing at 4, 100 at 5. The locked slot opens at its own row's StartLvl, 5 here.
    /// It gives null when the player has already reached that academy, as in the third case, or
    /// when the table has no such row, as for the reborn.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 4, null, 5)]
    [InlineData(false, 0, 5, 100, 5)]
    [InlineData(false, 1, 50, null, null)]
    [InlineData(true, 0, 5, 700, null)]
    public void TheNextAcademyLevelIsOfferedOnceThisOneIsOutgrown(bool reborn, int academy, int level, int? price, int? opensAt)
    {
        _test.Data.Write("academyInfo.json", """
            {"Base": [{"StartLvl": 1, "EndLvl": 4, "UpgradePrice": {"Amount": 100}}, {"StartLvl": 5, "EndLvl": 9}],
             "Reborn": [{"StartLvl": 1, "EndLvl": 2, "UpgradePrice": {"Amount": 700}}]}
            """);
        AcademyInfo.LoadData();
        var player = new MyPlayerContext { Reborn = reborn, AcademyLevel = academy, Level = level };

        Assert.Equal(price, AcademyLevels.UpgradeOffer(player)?.Amount);
        Assert.Equal(opensAt, AcademyLevels.LevelOfLockedSlot(player, 1));
    }
}
