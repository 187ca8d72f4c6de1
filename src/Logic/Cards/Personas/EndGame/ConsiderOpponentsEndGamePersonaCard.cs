namespace Orvane.Logic;

/// <summary>An end-game persona that looks at the other players.</summary>
public abstract class ConsiderOpponentsEndGamePersonaCard : EndGamePersonaCard
{
    protected ConsiderOpponentsEndGamePersonaCard(
        int id, string name, string descriptionKey, IReadOnlyList<ExpectedActionResult> bonuses, PlayerType consideredPlayerTypes,
        CharterType defaultOwner)
        : base(id, name, descriptionKey, bonuses, defaultOwner) => ConsideredPlayerTypes = consideredPlayerTypes;

    protected ConsiderOpponentsEndGamePersonaCard(FieldDictionary dict) : base(dict) =>
        ConsideredPlayerTypes = dict.initObject<PlayerType>("consideredPlayerTypesKey");

    protected ConsiderOpponentsEndGamePersonaCard(ConsiderOpponentsEndGamePersonaCard other) : base(other) =>
        ConsideredPlayerTypes = other.ConsideredPlayerTypes;

    /// <summary>A mask of the kinds of player the owner is compared with.</summary>
    public PlayerType ConsideredPlayerTypes { get; set; }

    public override FieldDictionary toDict() => base.toDict().AddObject("consideredPlayerTypesKey", ConsideredPlayerTypes);
}
