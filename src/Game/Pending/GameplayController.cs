/*
 * Lets callers ask whether a replay is proceeding and skip it.
 */
namespace Orvane.Gameplay;

public abstract class GameplayController : Component
{
    public abstract bool ProceedingReplay { get; }

    public abstract void SkipReplay();
}
