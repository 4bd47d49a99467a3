using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Fight.Daily;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// Each file of a player's data folder, damaged in turn, beside the settings and the art: the next start reaches the main scene
/// without a word to the player, and whatever the server keeps is back as it was.
/// </summary>
public sealed class ResilienceDamagedDataFolderTests
{
    // The server has no copy of these to give back.
    private static readonly string[] OnlyOurs =
        [FightAnswersSerializer.FileName, "fightAnswers.json", ExceptionHandler.ExceptionHolderFileName];

    [Theory]
    [InlineData(FileDamage.Emptied)]
    [InlineData(FileDamage.Zeroed)]
    [InlineData(FileDamage.Garbled)]
    public void EachFileDamagedInTurnIsRefreshedOrPassedOver(FileDamage damage)
    {
        using var journey = new Journey($"{nameof(ResilienceDamagedDataFolderTests)}-{damage}");
        var account = journey.Server.AddAccount();
        var game = journey.StartAtMainScene(options: new() { Account = account });
        FightAnswersSerializer.SerializeAnswers("daily", [new QuestionAnswers(1, [2, 3])]);
        File.WriteAllText(game.App.DataPath(ExceptionHandler.ExceptionHolderFileName), """{"condition":"earlier"}""");
        var originals = Directory.GetFiles(game.App.Platform.DataFolder)
            .Where(path => Path.GetFileName(path) != "settings.json")
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
        Assert.Equal(25 + 4, originals.Count);

        foreach (var (name, original) in originals)
        {
            var path = game.App.DataPath(name);
            File.WriteAllBytes(path, damage.Applied(original));
            game = game.Restart();
            game.WaitForScene(KVScene.MainScene);
            Assert.Empty(game.Visible<DialogBox>());
            if (!OnlyOurs.Contains(name))
                Assert.Equal(original, File.ReadAllBytes(path));

            File.WriteAllBytes(path, original);
        }
    }
}
