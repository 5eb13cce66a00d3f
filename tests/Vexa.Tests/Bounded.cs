using Vexa.Game.Core;

namespace Vexa.Tests;

/// <summary>
/// Loops that wait for the game to get somewhere, bounded: a broken game fails the test with what was waited for
/// instead of spinning for ever.
/// </summary>
internal static class Bounded
{
    /// <summary>Steps allowed by default: far more answers or deals than any wait here needs.</summary>
    public const int DefaultSteps = 2000;

    /// <summary>Runs <paramref name="step"/> until <paramref name="done"/> holds (checked before every step);
    /// fails naming <paramref name="subject"/> and <paramref name="waitedFor"/> after <paramref name="maxSteps"/> steps.</summary>
    public static void Until(string subject, string waitedFor, Func<bool> done, Action step, int maxSteps = DefaultSteps)
    {
        for (int i = 0; i < maxSteps; i++)
        {
            if (done()) return;
            step();
        }
        if (!done()) throw Failed(subject, waitedFor, maxSteps);
    }

    /// <summary>Runs <paramref name="stepThenDone"/>, which steps and then tells whether it is there, at least once
    /// and until it is; fails as <see cref="Until(string, string, Func{bool}, Action, int)"/> does.</summary>
    public static void Repeat(string subject, string waitedFor, Func<bool> stepThenDone, int maxSteps = DefaultSteps)
    {
        for (int i = 0; i < maxSteps; i++)
            if (stepThenDone()) return;
        throw Failed(subject, waitedFor, maxSteps);
    }

    /// <summary>As <see cref="Until(string, string, Func{bool}, Action, int)"/>, for a mini-game.</summary>
    public static void Until(LevelType game, string waitedFor, Func<bool> done, Action step, int maxSteps = DefaultSteps) =>
        Until(game.ToString(), waitedFor, done, step, maxSteps);

    /// <summary>As <see cref="Repeat(string, string, Func{bool}, int)"/>, for a mini-game.</summary>
    public static void Repeat(LevelType game, string waitedFor, Func<bool> stepThenDone, int maxSteps = DefaultSteps) =>
        Repeat(game.ToString(), waitedFor, stepThenDone, maxSteps);

    static Xunit.Sdk.XunitException Failed(string subject, string waitedFor, int steps) =>
        new($"{subject}: waited for {waitedFor}, still not there after {steps} steps");
}
