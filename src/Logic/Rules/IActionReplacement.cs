namespace Orvane.Logic;

/// <summary>A card or rule element whose bonus takes the place of a waiting step instead of adding to the timeline.</summary>
public interface IActionReplacement
{
    /// <summary>The exact classes of step it is offered at the use time.</summary>
    IReadOnlyList<Type> GetActionTypesToReplace(UseTime useTime);
}
