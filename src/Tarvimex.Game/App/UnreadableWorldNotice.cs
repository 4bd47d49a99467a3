namespace Tarvimex.Game.App;

/// <summary>Tells the player, once, that the local server began anew and where it kept what it could not read.</summary>
internal sealed class UnreadableWorldNotice
{
    /// <summary>Where the unreadable store was kept, until the player has been told.</summary>
    public string? Untold { get; set; }

    /// <summary>Runs the next step at once, or when the player has read the notice. A reload meanwhile drops both.</summary>
    public void ThenRun(Action next)
    {
        if (Untold is not { } kept)
        {
            next();
            return;
        }

        Untold = null;
        var text = Texts.Format("unreadableWorld", Markup.Escape(kept));
        if (DialogBox.Create(Texts.Get("notification"), text, Prompt.Button("ok", next), closeButton: false) is null)
            next();
    }
}
