using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>
/// A tint and greyness that go into a picture's copy: the painter's filter, which names the copy, and what it was made
/// from, so that another thread can make its own.
/// </summary>
internal readonly record struct Tinting(SKColorFilter Filter, Color Tint, bool Grey);
