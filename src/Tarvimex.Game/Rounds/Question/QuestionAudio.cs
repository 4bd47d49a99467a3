namespace Tarvimex.Game.Rounds;

/// <summary>Plays a question's clip, with a bar that fills as it goes. It falls silent when it is hidden.</summary>
public sealed class QuestionAudio : Node
{
    private readonly AudioSource _audioSource = new();
    private readonly ProgressBar _audioFill = new ProgressBar(Theme.Blue).Colored(Theme.Sand).Stretched(84, 19, 8, 19);

    public QuestionAudio() => this.Containing(Ui.Icon("questionSound", 64).Colored(Theme.Blue).At(Anchor.Left), _audioFill);

    public bool IsPlaying => _audioSource.IsPlaying;

    public void Play(AudioClip? clip)
    {
        _audioSource.Clip = clip;
        _audioSource.Play();
    }

    protected override void OnFrame() => _audioFill.Value = _audioSource.Clip is { } clip ? _audioSource.Time / clip.Length : 0;

    protected override void OnHidden()
    {
        _audioSource.Stop();
        (_audioSource.Clip, _audioFill.Value) = (null, 0);
    }
}
