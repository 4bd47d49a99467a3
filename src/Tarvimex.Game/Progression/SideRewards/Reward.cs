/*
 * Carries a gift of gems from the server's data to the player's balance. ParseAll makes an object
 * of the matching subclass for each gift present, and its CreateRewardWindow calls ShowDialog with
 * its own texts and actions. Taking or refusing sends the type's word to the server. Answered
 * handles both replies: it adds the gems, reads the rewards that now wait and has the letter
 * button choose again.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Progression.SideRewards;

/// <summary>Gems that the server thanks the player with, once.</summary>
public abstract class Reward(RewardType type, int gems)
{
    public RewardType Type { get; } = type;

    public int GemsAmount { get; } = gems;

    /// <summary>The waiting rewards, in the order in which they are offered.</summary>
    public static List<Reward> ParseAll(JsonObject data)
    {
        // The order of these checks sets the order of the list, not the order of RewardType:
        // LikeUs is second here but last in the enum.
        List<Reward> rewards = [];
        if (data["update"].Object() is { } update)
            rewards.Add(new UpdateReward(RewardType.Update, update["gems"].Int()));
        if (data["likeUs"].Object() is { } likeUs)
            rewards.Add(new LikeUsReward(RewardType.LikeUs, likeUs["gems"].Int()));
        if (data["monthTop"].Object() is { } monthTop)
            rewards.Add(new MonthTopReward(RewardType.MonthTop, monthTop["gems"].Int(), monthTop["position"].Int()));
        if (data["invites"].Object() is { } invites)
            rewards.Add(new InvitesReward(RewardType.Invites, invites["gems"].Int(), invites["users"].RequiredArray().Texts()));

        return rewards;
    }

    public abstract void CreateRewardWindow();

    /// <summary>
    /// The balance grows only once the server has answered without an error.
    /// </summary>
    public void ReceiveReward() => ConnectionController.Instance.GetGratitudeReward(
        Type.ToRewardTypeString(), Answered("GetGratitudeReward failed!", GemsAmount));

    /// <summary>
    /// A refusal runs the same steps with 0 gems, so the list of rewards moves on while the balance
    /// stays.
    /// </summary>
    public void RefuseReward() => ConnectionController.Instance.RefuseGratitudeReward(
        Type.ToRewardTypeString(), Answered("RefuseGratitudeReward failed!", gems: 0));

    /// <param name="refuse">Gives the dialog a cross.</param>
    protected void ShowDialog(string titleKey, string markup, string picture, Action take, Action? refuse = null)
    {
        var image = new DialogBoxImage(Art.Get(picture), new Vector2(250));
        var button = new DialogBoxButton(GemsAmount.ToString(), take);
        // Create can return null, and then there is no panel to dress.
        if (DialogBox.Create(Texts.Get(titleKey), markup, button, image, closeButton: refuse is not null, refuse) is not { } dialog)
            return;

        // Yellow names need a dark ground. The text is set again as it is: the dialog takes "xGold" in a name for an icon.
        dialog.Panel.Add(Ui.Panel(Theme.Dusk).Stretched(24, 112, 24, 128)).SiblingIndex = dialog.Panel.Picture.SiblingIndex;
        dialog.Panel.Message.Colored(Color.White).Text = markup;
        dialog.GetImageRect().Sized(400).Y = dialog.Panel.Message.Y = 8;
    }

    private static JSTP.Constants.Callback Answered(string failure, int gems) => (args, error) =>
    {
        // After a failure neither gems nor rewards change, so the letter still offers this reward.
        if (error is not null)
        {
            Log.Info(failure);
            return;
        }

        MusicManager.Instance.Click();
        GameController.Instance.AddGems(gems);
        // The new list must be in place before RewardReceived, which offers its first entry. The
        // gems and the list are updated even when there is no main scene to tell.
        GameController.Instance.MyPlayerContext.ParseRewards(args.At(0).RequiredObject()["rewards"].RequiredObject());
        MainSceneController.Current?.Letters.RewardReceived();
    };
}
