namespace Orvane.Logic;

/// <summary>Stands for a rule card's change of set-up, which carries no data.</summary>
public sealed class SetupVariants;
