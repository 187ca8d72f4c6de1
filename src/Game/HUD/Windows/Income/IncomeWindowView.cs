namespace Orvane.HUD;

/// <summary>The view of the income window.</summary>
public sealed class IncomeWindowView : BaseMinimizedView;
