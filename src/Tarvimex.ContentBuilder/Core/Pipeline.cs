/*
 * Compares each step's input digest with its stamp, then cleans and rebuilds the steps that
 * differ, in parallel. Content mistakes are collected and returned in a fixed order instead of
 * stopping the other steps. The downloads are invalidated before any output changes and packed
 * again only when no step reported a problem.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tarvimex.ContentBuilder.Core;

/// <summary>Runs the steps whose inputs changed. A stamp per step holds its input digest and the files it wrote.</summary>
public sealed class Pipeline(Sources sources, string output)
{
    private static readonly string[] CommonInputs = [Sources.Code("Core"), "package-lock.json", "Directory.Packages.props"];

    public IReadOnlyList<ContentException> Run(IReadOnlyList<IContentStep> steps)
    {
        Directory.CreateDirectory(Path.Combine(output, "stamps"));
        var problems = new ConcurrentBag<ContentException>();
        var stale = steps.AsParallel().AsOrdered()
            .Select(step => (Step: step, Digest: Digest(sources, CommonInputs.Concat(step.Inputs))))
            .Where(pair => !IsCurrent(pair.Step, pair.Digest))
            .ToList();

        if (stale.Count > 0)
            Downloads.Invalidate(output);
        // All stale steps are cleaned before any is built. Otherwise a late cleanup could delete a
        // file that has moved from one step to another and was just written by its new owner.
        foreach (var (step, _) in stale)
            Clean(step);

        // Without buffering, a worker takes one step at a time, so no step waits behind a slow one
        // in the same batch.
        Parallel.ForEach(Partitioner.Create(stale, EnumerablePartitionerOptions.NoBuffering), pair =>
        {
            try
            {
                Build(pair.Step, pair.Digest);
            }
            catch (Exception e) when (ProblemIn(e) is { } problem)
            {
                problems.Add(problem);
            }
        });

        if (problems.IsEmpty)
            Downloads.Ensure(output);
        return [.. problems.OrderBy(problem => problem.Message, StringComparer.Ordinal)];
    }

    public static string Digest(Sources from, IEnumerable<string> paths)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        // Hashing the path along with the content makes a rename count as a change. A path that
        // does not exist adds nothing.
        foreach (var file in paths.SelectMany(path => from.Files(path)))
        {
            hash.AppendData(Encoding.UTF8.GetBytes(file));
            hash.AppendData(SHA256.HashData(from.Bytes(file)));
        }

        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>
    /// Parallel code inside a step wraps its errors, so the first content mistake is dug out. Null
    /// lets any other exception escape the catch.
    /// </summary>
    private static ContentException? ProblemIn(Exception e) =>
        e as ContentException ?? (e as AggregateException)?.Flatten().InnerExceptions.OfType<ContentException>().FirstOrDefault();

    private string StampFile(IContentStep step) => Path.Combine(output, "stamps", step.Name);

    private string[] Stamp(IContentStep step) => File.Exists(StampFile(step)) ? File.ReadAllLines(StampFile(step)) : [];

    /// <summary>
    /// A missing stamp reads as an empty array, which fails the pattern and makes the step stale.
    /// Outputs are checked for existence, not for content.
    /// </summary>
    private bool IsCurrent(IContentStep step, string digest) =>
        Stamp(step) is [var stamped, .. var files] && stamped == digest && files.All(file => File.Exists(Path.Combine(output, file)));

    private void Clean(IContentStep step)
    {
        foreach (var file in Stamp(step).Skip(1).Select(file => Path.Combine(output, file)).Where(File.Exists))
            File.Delete(file);
        File.Delete(StampFile(step));
    }

    private void Build(IContentStep step, string digest)
    {
        var outputs = new Outputs(output);
        step.Build(sources, outputs);
        // Written only after the step succeeds, so a failed step has no stamp and runs again next
        // time.
        File.WriteAllLines(StampFile(step), [digest, .. outputs.Written]);
    }
}
