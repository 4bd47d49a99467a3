/*
 * Sends the requests to learn, explore, upgrade and reset skills, and writes the answers to the
 * player model. Upgrading and resetting ask in a dialog first; learning and exploring go straight
 * to the server. Every request uses Answered, which runs either the refusal or the success step,
 * and after a success refreshes the money, the main scene and the book. Where gold is short, the
 * same request can be repeated with gems.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Skills;

/// <summary>The calls that change the player's skills, with the questions before them and the refusals after.</summary>
/// <param name="redraw">Runs when an answer has been written to the model.</param>
internal sealed class SkillCalls(MainSceneController main, Action redraw)
{
    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;

    private static ConnectionController Server => ConnectionController.Instance;

    /// <summary>
    /// A refusal is only logged. The model is untouched and redraw does not run, so the row keeps
    /// its pending point.
    /// </summary>
    public void Confirm(SkillInfo skill) => Server.UpSkill(skill.Id, Answered(_ => Log.Info("UpSkill failed!"), changed =>
    {
        Analytics.Report("BookSkillsLearn", ("Skill", skill.Index));
        UpdateSkills(changed);
    }));

    /// <summary>
    /// A lack of gold offers this same call with usingGems true. If gems are short as well, the
    /// player sees a notification and the chain ends.
    /// </summary>
    public void Explore(SkillInfo skill, bool usingGems = false) =>
        Server.ExploreSkill(skill.Id, usingGems, Answered(error => Refused(error, () => Explore(skill, usingGems: true)), changed =>
        {
            Analytics.Report("BookSkillsExplored", ("Skill", skill.Index));
            _player.SkillsData.UpdateSkillExplorations(changed["explored"].RequiredArray());
        }));

    public void Upgrade(SkillInfo skill) => DialogBox.Create(
        skill.Localizations.Name.InCurrentLanguage(),
        skill.Localizations.UpgradedDescription.InCurrentLanguage(),
        DialogBoxButton.Paying(skill.UpgradePrice, () => BuyUpgrade(skill, useGems: false)),
        new DialogBoxImage(SkillsIconsData.RebornIcon(skill.Id), new Vector2(250)),
        closeButton: true);

    public void ResetSkillsPressed()
    {
        // Read once, so that the question, the button and the analytics agree. The reset is free
        // until ResetSkillsUsed is true.
        var paid = _player.ResetSkillsUsed;
        var button = paid
            ? DialogBoxButton.Paying(AdditionalPricesInfo.Prices.SkillsReset, Reset)
            : new DialogBoxButton("Reset", Reset);
        var question = Texts.Get(paid ? "skillsResetMessage" : "skillsResetMessageFree");
        DialogBox.Create(Texts.Get("skillsReset"), question, button, closeButton: true);

        void Reset()
        {
            // Reported on the press, before the server answers, unlike the other reports here,
            // which wait for success.
            Analytics.Report("BookSkillsReset", ("Paid", paid));
            ResetPoints(usingGems: false);
        }
    }

    /// <summary>
    /// Only a lack of gold or gems is shown to the player; other errors pass without a message.
    /// </summary>
    private static void Refused(Error error, Action payWithGems)
    {
        if (error.Code == ServerErrorCodes.NOT_ENOUGH_GOLD)
            ShortOfMoney.OfferGemsForGold(error, payWithGems);
        else if (error.Code == ServerErrorCodes.NOT_ENOUGH_GEMS)
            QuickNotificationManager.Negative("notEnoughGems");
    }

    private void BuyUpgrade(SkillInfo skill, bool useGems) =>
        Server.UpgradeSkill(skill.Id, useGems, Answered(error => Refused(error, () => BuyUpgrade(skill, useGems: true)), changed =>
        {
            // An upgrade can also change health and attacks, so these are read from the same
            // answer.
            _player.SkillsData.UpdateSkillUpgrades(changed["upgraded"].RequiredArray());
            _player.ParseHealth(changed["maxHealth"]);
            _player.ParseAttacks(changed);
        }));

    /// <summary>
    /// Explain also receives main.GoBuyGems, a way to get gems that Refused does not offer.
    /// </summary>
    private void ResetPoints(bool usingGems) => Server.ResetSkills(
        usingGems, Answered(error => ShortOfMoney.Explain(error, () => ResetPoints(usingGems: true), main.GoBuyGems), UpdateSkills));

    /// <summary>
    /// Serves both learning and resetting, since either changes points and stats. An answer without
    /// resetSkillsUsed keeps the present value, so learning a skill need not send it.
    /// </summary>
    private void UpdateSkills(JsonObject changed)
    {
        _player.SkillsData.UpdateSkillPoints(changed["points"].RequiredArray());
        _player.ParseStats(changed);
        _player.ResetSkillsUsed = changed["resetSkillsUsed"]?.Bool() ?? _player.ResetSkillsUsed;
        if (changed["achievements"].Object() is { } achievements)
            _player.ParseAchievements(achievements);
        main.CheckAchievementsNotification();
        main.Rewards.CheckBookAnimation();
    }

    private Constants.Callback Answered(Action<Error> refused, Action<JsonObject> succeeded) => (answer, error) =>
    {
        // The answer may come after the player has left the scene; then nothing is written or
        // drawn.
        if (main.IsDestroyed)
            return;

        if (error is not null)
        {
            refused(error);
            return;
        }

        var changed = answer.At(0).RequiredObject();
        // The model is written first, because the updates below and redraw are to show the new
        // values.
        succeeded(changed);
        main.ReceiveMoney(changed);
        main.UpdatePlayerSkillsAndAttacks();
        redraw();
    };
}
