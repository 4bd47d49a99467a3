/*
 * Thanks the player for invitations by listing those who joined, with a button that claims the
 * gems.
 */
namespace Tarvimex.Game.Progression.SideRewards;

public sealed class InvitesReward(RewardType type, int gems, string[] users) : Reward(type, gems)
{
    /// <summary>The players who joined through the invitation.</summary>
    public string[] Users { get; } = users;

    public override void CreateRewardWindow()
    {
        // Names are escaped before they enter the markup, so that tags in them are not applied.
        var names = $"<font=\"ObelixProExt SDF\"><size=30><color=yellow>{Markup.Escape(ListUsers())}</color></size></font>.";
        ShowDialog("gratitude", Texts.Get("thanksForInviting") + names, "rewardLetter", ReceiveReward);
    }

    /// <summary>
    /// A, B and C give "A, B and C"; nobody gives an empty text.
    /// </summary>
    private string ListUsers() =>
        Users.Length < 2 ? string.Concat(Users) : $"{string.Join(", ", Users[..^1])} {Texts.Get("and")} {Users[^1]}";
}
