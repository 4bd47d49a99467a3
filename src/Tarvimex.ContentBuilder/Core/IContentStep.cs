namespace Tarvimex.ContentBuilder.Core;

/// <summary>One independent piece of the build. It runs again only when one of its inputs has changed.</summary>
public interface IContentStep
{
    string Name { get; }

    /// <summary>
    /// Files and folders, relative to the repository, that decide the output: the sources and the step's own code.
    /// The builder's core and the package versions count for every step.
    /// </summary>
    IEnumerable<string> Inputs { get; }

    /// <summary>Must give the same bytes for the same inputs. Bad content is a <see cref="ContentException"/>.</summary>
    void Build(Sources sources, Outputs outputs);
}
