namespace Orvane.Gameplay;

/// <summary>Something whose animation the flow waits for.</summary>
public interface IAnimatable
{
    bool IsAnimating();
}
