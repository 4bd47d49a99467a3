namespace Tarvimex.Game.App;

/// <summary>Tells the player, once a run, that the local server began anew and where it kept what it could not read.</summary>
internal sealed class UnreadableWorldNotice(string? keptAs)
{
    private string? _untold = keptAs;

    /// <summary>Runs the next step at once, or when the player has read the notice. A reload meanwhile drops both.</summary>
    public void ThenRun(Action next)
    {
        if (_untold is not { } kept)
        {
            next();
            return;
        }

        _untold = null;
        var text = Texts.Format("unreadableWorld", Markup.Escape(kept));
        if (DialogBox.Create(Texts.Get("notification"), text, Prompt.Button("ok", next), closeButton: false) is null)
            next();
    }
}
