/*
 * Runs the content steps and reports their problems; the exit code is 0 for none, 1 for some, 2
 * for wrong arguments.
 */
using Tarvimex.ContentBuilder;

if (args is not [var repository, var output])
{
    Console.Error.WriteLine("usage: Tarvimex.ContentBuilder REPOSITORY OUTPUT");
    return 2;
}

var problems = new Pipeline(new Sources(repository), output).Run(Steps.All);
foreach (var problem in problems)
    Console.Error.WriteLine($"{problem.File}: error CONTENT: {problem.Entry}: {problem.Problem}");

return problems.Count == 0 ? 0 : 1;
