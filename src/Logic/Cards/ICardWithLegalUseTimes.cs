namespace Orvane.Logic;

/// <summary>A card whose one use time is data, drawn from a fixed list.</summary>
public interface ICardWithLegalUseTimes
{
    IReadOnlyList<UseTime> GetLegalUseTimes();
}
