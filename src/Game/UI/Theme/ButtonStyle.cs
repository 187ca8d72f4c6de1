namespace Orvane.UI;

/// <summary>The look of a kind of button.</summary>
public sealed record ButtonStyle(Color Face, Color Text, Color Outline, float Radius = Theme.Corner, float Lip = 0)
{
    public static readonly ButtonStyle Primary = new(Theme.Primary, Color.White, Theme.Ink, Lip: 5);
    public static readonly ButtonStyle Secondary = new(Theme.Inset, Theme.Ink, Theme.Ink, Lip: 5);
    public static readonly ButtonStyle Danger = new(Theme.Danger, Color.White, Theme.Ink, Lip: 5);

    /// <summary>A raised button of any colour, its text in ink or white, whichever reads better.</summary>
    public static ButtonStyle Raised(Color face) => Primary with { Face = face, Text = Theme.TextOn(face) };

    /// <summary>On the dark bars.</summary>
    public static readonly ButtonStyle Bar = new(Theme.BarRaised, Theme.Parchment, Theme.BarLine, Theme.CornerSmall);
    public static readonly ButtonStyle Round = Bar with { Radius = Box.Round };

    /// <summary>A flat choice on parchment: a list row, a worker, a resource.</summary>
    public static readonly ButtonStyle Tile = new(Theme.Inset, Theme.Ink, Theme.InsetLine, Theme.CornerSmall);

    /// <summary>The sunken ground of a field.</summary>
    public static readonly ButtonStyle Field = new(Theme.Paper, Theme.Ink, Theme.InkMuted, Theme.CornerSmall);

    /// <summary>Nothing but its content until it is hovered.</summary>
    public static readonly ButtonStyle Plain = new(Theme.Gold.WithAlpha(0), Theme.Ink, Color.Clear, Theme.CornerSmall);
}
