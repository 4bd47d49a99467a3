using Tarvimex.Game.App;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Social.Parties;

/// <summary>A member's face in a ring that tells whether they are ready, with their name hanging under it.</summary>
public sealed class PartyMemberItem : PressButton
{
    private const float RingWidth = 6;
    private const float NameHeight = 42;
    private const float NamePadding = 6;

    // The panel shrinks as a whole in narrow windows, so the names start large and are cut rather than shrunk.
    private const float NameSize = 34;
    private const float IncognitoScale = 0.92f;
    private const float BlinkingSpeed = 2;

    private readonly Shape _background = Ui.Pill(Theme.Paper).Stretched();
    private readonly CharacterPortrait _characterIcon;
    private readonly Shape _namePanel = new(Theme.Ink, Shape.Round) { CatchesInput = true };
    private readonly Label _name;
    private readonly Image _leaderSign = Ui.Icon("partyLeader", 48).CenteredAt(Anchor.TopLeft, 6, -12).Hidden();
    private readonly Shape _statusMark = Ui.Pill(Theme.Green).Sized(40).CenteredAt(Anchor.TopRight, -4, -16).Hidden();
    private readonly Image _statusIcon = new Image().Sized(26);
    private float _nameHeight = NameHeight;

    /// <param name="nameWidth">The name may be wider than the face.</param>
    public PartyMemberItem(float side, float nameWidth)
    {
        _characterIcon = new CharacterPortrait(side - (2 * RingWidth));
        _name = Ui.Label(size: NameSize).Colored(Color.White).Cut().Set(label => label.MinFontSize = NameSize).Stretched(left: 8, right: 8);
        _namePanel.Sized(nameWidth, NameHeight).CenteredAt(Anchor.Bottom, 0, -12).Add(_name);
        _leaderSign.Rotation = 28;
        Face.Containing(_background, _characterIcon, _namePanel, _leaderSign, _statusMark.Containing(_statusIcon));
        (Size, GreysWhenDisabled) = (new Vector2(side), false);
    }

    public PartyMemberReadyStatus ReadyStatus { get; private set; }

    public void SetInfo(Character character, string name, bool incognito, PartyMemberReadyStatus readyStatus, Action? clicked)
    {
        (_name.Text, _namePanel.Active) = (name, !incognito);
        if (SapionesInfo.IsReborned(character))
            _background.Color = Theme.Gold;
        if (incognito)
            (_characterIcon.Sprite, _characterIcon.Size) = (Art.Get("partyIncognito"), _characterIcon.Size * IncognitoScale);
        else
            _characterIcon.Character = character;

        SetReadyStatus(readyStatus);
        RemoveAllListeners();
        Clicked += clicked;
        Interactable = clicked is not null;
    }

    /// <summary>Neutral leaves the look as it is.</summary>
    public void SetReadyStatus(PartyMemberReadyStatus readyStatus)
    {
        _background.Opacity = 1;
        if (readyStatus == PartyMemberReadyStatus.Neutral)
            return;

        var isReady = readyStatus == PartyMemberReadyStatus.Ready;
        _background.Color = _statusMark.Color = isReady ? Theme.Green : Theme.Red;
        (ReadyStatus, _statusIcon.Sprite, _statusMark.Active) = (readyStatus, Art.Get(isReady ? "check" : "close"), true);
    }

    public void ActivateLeaderSign() => _leaderSign.Active = true;

    /// <summary>A name given more than a line's height wraps onto a second line, and its panel only grows to what it needs.</summary>
    public void ChangeNameHeight(float height)
    {
        (_namePanel.Height, _name.Wrap) = (height, height >= 2 * _name.FontSize);
        _nameHeight = height;
    }

    public void ChangeNameYPos(float yPos) => _namePanel.Y = yPos;

    public void ChangeNameFontSize(float fontSize) => (_name.FontSize, _name.MinFontSize) = (fontSize, fontSize);

    protected override void Arrange()
    {
        base.Arrange();
        if (_name.Wrap && _name.Text.Length > 0)
            _namePanel.Height = Math.Min(_nameHeight, (_name.LineCount * _name.LineHeight) + NamePadding);
    }

    /// <summary>Nobody sees a hidden icon blink, as on a ready check whose dialog has not come up.</summary>
    public void Blink(int count)
    {
        if (IsShown)
            StartRoutine(Blinking(count));
    }

    private IEnumerator<Wait> Blinking(int count)
    {
        yield return Wait.Seconds(1);
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Tween(BlinkingSpeed, t => _background.Opacity = 1 - t);
            yield return Wait.Tween(BlinkingSpeed, t => _background.Opacity = t);
        }
    }
}
