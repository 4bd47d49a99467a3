namespace Tarvimex.Engine;

/// <summary>A JSON file of a bundle.</summary>
public sealed record TextAsset(string Name, string Text);
