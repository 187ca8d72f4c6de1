namespace Orvane.Logic;

/// <summary>A role with an ability. It counts its uses from game to game, because a used persona scores at the campaign's end.</summary>
public abstract class PersonaCard : CardWithBonus
{
    protected PersonaCard(int id, string name, string descriptionKey, CharterType defaultOwner)
        : base(id, name, descriptionKey, UseFrequency.NoLimit) => DefaultOwner = defaultOwner;

    protected PersonaCard(FieldDictionary dict) : base(dict)
    {
        NumberOfUses = dict.initObject<int>("numberOfUsesKey");
        LoyalityType = dict.initObject<PersonaCardLoyalityType>("loyalityTypeKey");
        DefaultOwner = dict.initOptional<CharterType>("defaultOwner");
    }

    protected PersonaCard(PersonaCard other) : base(other)
    {
        NumberOfUses = other.NumberOfUses;
        LoyalityType = other.LoyalityType;
        DefaultOwner = other.DefaultOwner;
    }

    public int NumberOfUses { get; set; }
    public PersonaCardLoyalityType LoyalityType { get; set; }
    public CharterType DefaultOwner { get; set; }

    public bool IsUtilized => NumberOfUses > 0;
    public override BehaviourAfterUse BehaviourAfterUse => BehaviourAfterUse.Keep;

    /// <summary>All steps of one grant bear the same counter, so only the first one answered (or skipped) counts as a use.</summary>
    public virtual bool CouldMoveBeConsideredAsUsingPersonaAbility(MoveInfo? move) =>
        NoteOf(move) is { } note && NumberOfUses < note.UseCounter;

    public virtual PersonaCardUseStateResult UpdateNumberOfUses(
        MoveInfo move, CampaignModel campaignModel, IReadOnlyList<BaseResult>? results, out List<BaseResult> newResults)
    {
        newResults = [];
        if (!CouldMoveBeConsideredAsUsingPersonaAbility(move)) return PersonaCardUseStateResult.NoUseTriggered;
        return NumberOfUses++ == 0 ? PersonaCardUseStateResult.FirstTimeUse : PersonaCardUseStateResult.RegularUse;
    }

    public bool HasMoveUsedPersonaAbility(MoveInfo? move) =>
        move is not null && NoteOf(move) is not null
        && move.Results.OfType<PersonaCardUsedEffect>().FirstOrDefault(effect => effect.CardId == Id)?.UseStateResult
            is PersonaCardUseStateResult.FirstTimeUse or PersonaCardUseStateResult.RegularUse;

    public bool UndoUpdateNumberOfUsesIfNeeded(MoveInfo? move)
    {
        if (!HasMoveUsedPersonaAbility(move)) return false;
        NumberOfUses--;
        return true;
    }

    /// <summary>Marks a step so that answering it counts as this persona's next use.</summary>
    protected ExpectedActionResult setEARPersonaToNotify(ExpectedActionResult step)
    {
        step.PersonaToNotify = new(Id, NumberOfUses + 1);
        return step;
    }

    /// <summary>Counts an end-game ability that applies to the player, or with -1 takes that count back.</summary>
    protected void countEndGameUse(CampaignModel campaignModel, GamePlayerInfo player, int change)
    {
        var table = campaignModel.CurrentGame.GetDefaultParametersData(
            GetRequiredParametersForBonusKeys(), null, player.CampaignPlayerInfoID, UseTime.AtEndGame);
        if (areBonusConditionsMet(table)) NumberOfUses += change;
    }

    protected static bool isEveryTypeInListBaseCard(IReadOnlyList<Type> types)
    {
        if (types.All(type => type.IsTypeOfOrDerivedFrom<BaseCard>())) return true;
        DebugLogger.LogError("Typ karty powinny dziedziczyć po klasie BaseCard");
        return false;
    }

    PersonaToNotify? NoteOf(MoveInfo? move) =>
        move is { Action: not null, Expected.PersonaToNotify: { } note } && note.CardID == Id ? note : null;

    public override FieldDictionary toDict() => base.toDict()
        .AddObject("numberOfUsesKey", NumberOfUses)
        .AddObject("loyalityTypeKey", LoyalityType)
        .AddObject("defaultOwner", DefaultOwner);
}
