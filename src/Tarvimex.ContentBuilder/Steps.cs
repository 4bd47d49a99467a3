/*
 * Creates the build's steps once, when the class is first used, and offers them as a read-only
 * list. PictureBundleStep stands in it several times, as its name and destination are arguments,
 * while the other steps are made without any.
 */
using Tarvimex.ContentBuilder.Characters;
using Tarvimex.ContentBuilder.Flags;
using Tarvimex.ContentBuilder.Map;
using Tarvimex.ContentBuilder.Pages;
using Tarvimex.ContentBuilder.Pictures;
using Tarvimex.ContentBuilder.Questions;
using Tarvimex.ContentBuilder.Sound;
using Tarvimex.ContentBuilder.Tables;
using Tarvimex.ContentBuilder.Tanks;
using Tarvimex.ContentBuilder.Texts;

namespace Tarvimex.ContentBuilder;

/// <summary>Everything that the build makes. Steps run side by side, so none may read another's output.</summary>
public static class Steps
{
    /// <summary>
    /// Steps that need the same content each read its source. TauntsStep, for example, loads the
    /// taunts table itself, although TablesStep serves that table as taunts.json; waiting for the
    /// served file would make the result depend on which step finished first.
    /// </summary>
    public static IReadOnlyList<IContentStep> All { get; } =
    [
        new CharactersStep(),
        new ItemsTableStep(),
        new MapStep(),
        new FlagsStep(),
        new CountryNamesStep(),
        new PictureBundleStep("backgrounds", Outputs.Bundle(BundleFolder.Sprites, "backgrounds")),
        new PictureBundleStep("clanemblemornaments", Outputs.Bundle(BundleFolder.Sprites, "clanemblemornaments")),
        new TankStatesStep(),
        new FontsStep(),
        new BidiClassesStep(),
        new TextsStep(),
        new SoundsStep(),
        new VoicesStep(),
        new QuestionClipsStep(),
        new TablesStep(),
        new TauntsStep(),
        new PagesStep(),
        new BadWordsStep(),
        new QuestionsStep(),
        new PictureBundleStep("builtin", Outputs.Streaming("builtin")),
        new PictureBundleStep("templates", Outputs.Bundle(BundleFolder.Prefabs, "templates")),
        new PictureBundleStep("achievementicons", Outputs.Bundle(BundleFolder.Sprites, "achievementicons")),
        new PictureBundleStep("tutorial", Outputs.Bundle(BundleFolder.Sprites, "tutorial")),
    ];
}
