namespace Tarvimex.Game.Menu.Play;

/// <param name="HolderColor">Of the bridge and the frame around the content.</param>
/// <param name="BackgroundColor">Of the content's page and its selected tab.</param>
public readonly record struct PlayContentColor(Color HolderColor, Color BackgroundColor)
{
    /// <summary>A page of paper with a breath of the frame's colour.</summary>
    public static PlayContentColor Of(Color holder) => new(holder, Color.Lerp(Theme.Paper, holder, 0.02f));
}
