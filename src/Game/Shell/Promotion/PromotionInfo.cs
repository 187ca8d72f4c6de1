namespace Orvane.Shell;

public enum CrossPromoType { Regular, Sale, New }

/// <summary>One promoted game; the property names are the server's JSON members.</summary>
public sealed record PromotionInfo
{
    public string? GameTitle { get; init; }
    public string? Price { get; init; }
    public string? Rating { get; init; }
    public bool OnSale { get; init; }

    /// <summary>An address, or the name of a built-in sprite; so is <see cref="IconURL"/>.</summary>
    public string? MainImageURL { get; init; }
    public string? IconURL { get; init; }
    public string? PromoURL { get; init; }
    public bool IsStoreURL { get; init; }
    public string? GameDescription { get; init; }
    public CrossPromoType CrossPromoType { get; init; }

    public static string GetLocalizationKeyForCrossPromoType(CrossPromoType crossPromoType) =>
        crossPromoType switch { CrossPromoType.Sale => "PushSaleTitle", CrossPromoType.New => "NEW!", _ => "" };
}

/// <summary>The promoted games in the order they are shown.</summary>
public sealed record PromotionInfoList
{
    private const int MostRows = 50;

    /// <summary>What a garbled or oversized list holds beyond its first good rows is dropped.</summary>
    public List<PromotionInfo> PromotionsList { get; init => field = [.. (value ?? []).Where(row => row != null).Take(MostRows)]; } = [];
}
