namespace Orvane.Logic;

/// <summary>Everything a player can gain or pay, one bit a kind; a set of kinds is a mask.</summary>
[Flags]
public enum ResourceType
{
    NoType = 0, VP = 1 << 0, Gold = 1 << 1,
    ClayGood = 1 << 2, PumpkinGood = 1 << 3, WoodGood = 1 << 4, GrainGood = 1 << 5, CoalGood = 1 << 6, MetalGood = 1 << 7,
    ChefMinion = 1 << 8, GolemMinion = 1 << 9, CatMinion = 1 << 10, ButlerMinion = 1 << 11, RobotMinion = 1 << 12, GhostMinion = 1 << 13,
    BanditPeril = 1 << 14, FuelPeril = 1 << 15, DisrepairPeril = 1 << 16, VerimnPeril = 1 << 17, BlightPeril = 1 << 18,
    FaminePeril = 1 << 19, InfluenceToken = 1 << 20,
}

/// <summary>The families a free choice of resource ranges over.</summary>
public enum AnyResourceType { NoType, AnyGood, AnyPeril, AnyMinion, AnyGoodAndGold }
