using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Player.Avatar;

/// <summary>Moves the mouth in step with a spoken line. A mouth speaks once in its life.</summary>
public sealed class Lips(SapionPart part) : Behaviour
{
    private const double ShapeSeconds = 0.09;

    private IReadOnlyList<Cutout> _lips = [];
    private Character _character;
    private bool _isAsked;
    private Routine? _lipsRoutine;

    public void SetLips(IReadOnlyList<Cutout> lips, Character character)
    {
        // A line that another character began must not go on in this mouth.
        if (character != _character)
        {
            _lipsRoutine?.Stop();
            _isAsked = false;
        }

        (_lips, _character) = (lips, character);
        Close();
    }

    /// <summary>An avatar that is not on screen yet speaks once it is.</summary>
    public void Talk()
    {
        _isAsked = true;
        if (IsShown)
            _lipsRoutine ??= StartRoutine(Speaking());
    }

    protected override void OnShown()
    {
        Close();
        if (_isAsked)
            Talk();
    }

    private IEnumerator<Wait> Speaking()
    {
        yield return Wait.Seconds(1);
        if (VoicesInfo.GetVoice((int)_character, isWin: false) is not { } voice)
            yield break;

        MusicManager.Instance.UseFreeAudioSource(AssetsLoader.Instance.LoadAsset<AudioClip>(AssetsConfigs.MusicData, voice.Sound));

        // Each step is timed from the start of the sound: rounding every wait up to whole frames would fall behind it.
        var start = Application.Current.Frame;
        for (var step = 0; step <= voice.Lips.Length; step++)
        {
            yield return Wait.Seconds(((step + 1) * ShapeSeconds) - ((Application.Current.Frame - start) * (double)Time.Delta));
            if (step < voice.Lips.Length && SapionSprites.LipShapes.IndexOf(voice.Lips[step]) is >= 0 and var shape)
                part.Show(_lips[shape]);
        }

        Close();
    }

    private void Close()
    {
        if (_lips.Count > 0)
            part.Show(_lips[0]);
    }
}
