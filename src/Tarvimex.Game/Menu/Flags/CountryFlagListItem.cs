/*
 * Shows a flag as a button that hands its fixed index to the given handler when clicked.
 */
namespace Tarvimex.Game.Menu.Flags;

/// <summary>One flag of the carousel.</summary>
public sealed class CountryFlagListItem : PressButton
{
    public CountryFlagListItem(Sprite flag, int flagIndex, Action<int> flagPressed)
        : base(new Image(flag).Stretched()) => this.Named(flag.Name).Sized(128, 96).OnClick(() => flagPressed(flagIndex));
}
