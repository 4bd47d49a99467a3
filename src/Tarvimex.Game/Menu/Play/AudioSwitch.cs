/*
 * Shows the setting for sound questions as a switch and sends each change to the server. The
 * handler first turns the switch back off for a player whose level is too low, then makes the
 * request. The player context changes only once an answer comes without an error, so it holds the
 * last confirmed value, which the switch returns to after a failure.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Menu.Play;

/// <summary>Lets questions with a sound into the player's fights, from a certain level on.</summary>
public sealed class AudioSwitch : Node
{
    private const float ToastSeconds = 2;

    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;
    private readonly Switch _audioToggle = new Switch().Named("audioInFight");

    public AudioSwitch()
    {
        var caption = Ui.Text("audioQuestions").Aligned(Anchor.Left).Sized(0, 60).Growing();
        var cells = Ui.Row(20, Ui.Icon("playAudio", 68), caption, _audioToggle).Padded(26).Stretched();
        this.Containing(Ui.Panel(Theme.Sand).Stretched(), cells);
        _audioToggle.Toggled += ToggledHandler;
    }

    protected override void OnShown() => _audioToggle.IsOn = _player.AudioInFight;

    private static void Toast(string message, float seconds = -1) =>
        QuickNotificationManager.CreateQuickNotification(message, OurColors.QuickNotificationNeutral, seconds);

    private void ToggledHandler(bool isOn)
    {
        var neededLevel = AdditionalNumbersInfo.Numbers.AudioInFightLevel;
        // Only switching on is checked, and a reborn player passes at any level. With a needed
        // level of 10, level 9 is refused and level 10 accepted.
        if (isOn && _player.Level < neededLevel && !_player.Reborn)
        {
            Toast(Texts.Format("reachLevel", neededLevel));
            _audioToggle.IsOn = false;
        }

        // Reads the switch, not isOn, since a refusal has just turned it off.
        SetAudioInFight(_audioToggle.IsOn);
    }

    private void SetAudioInFight(bool isOn) => ConnectionController.Instance.SetAudioInFight(isOn, (_, error) =>
    {
        if (error is not null)
        {
            Log.Info($"SetAudioInFight error: {error}");
            _audioToggle.IsOn = _player.AudioInFight;
            return;
        }

        _player.AudioInFight = isOn;
        if (isOn)
            Toast(Texts.Get("audioQuestionsInPool"), ToastSeconds);
    });
}
