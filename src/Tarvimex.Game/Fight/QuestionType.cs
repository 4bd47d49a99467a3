/*
 * Names the three kinds of question that a fight distinguishes.
 */
namespace Tarvimex.Game.Fight;

public enum QuestionType
{
    Selection,
    Numerical,
    Map,
}
