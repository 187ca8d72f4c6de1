namespace Orvane.UI;

/// <summary>The colours and measures of the interface. Views take theirs from here.</summary>
public static class Theme
{
    public const float GapSmall = 4;
    public const float Gap = 8;
    public const float GapWide = 16;
    public const float Margin = 24;
    public const float Corner = 14;
    public const float CornerSmall = 10;
    public const float Line = 2;

    /// <summary>How far the focus ring reaches out beyond what it rings.</summary>
    public const float FocusRingReach = 6;

    /// <summary>The least height of anything that is clicked.</summary>
    public const float Target = 44;
    public const float ButtonHeight = 60;
    public const float FieldHeight = 52;
    public const float BarHeight = 68;
    public const float IconSmall = 28;
    public const float Icon = 36;
    public const float IconLarge = 64;
    public const float SmallestText = 15;

    /// <summary>The alpha of something the player has none of, or cannot use.</summary>
    public const float Faded = 0.4f;

    /// <summary>The faintest a pulsing prompt gets: it is still seen to pulse, and still reads at full contrast on the shaded board.</summary>
    public const float PulseLow = 0.85f;

    public static readonly Color Ink = Color.Rgb(0x3B2A20);
    public static readonly Color InkMuted = Color.Rgb(0x6B5744);
    public static readonly Color Paper = Color.Rgb(0xFFFAEB);
    public static readonly Color Parchment = Color.Rgb(0xF6ECD4);
    public static readonly Color Inset = Color.Rgb(0xEBDEBD);
    public static readonly Color InsetLine = Color.Rgb(0xD0BE94);
    public static readonly Color Bar = Color.Rgb(0x22373A);
    public static readonly Color BarRaised = Color.Rgb(0x335055);
    public static readonly Color BarLine = Color.Rgb(0x4E7075);
    public static readonly Color Gold = Color.Rgb(0xD9A441);
    public static readonly Color Primary = Color.Rgb(0x2F8F5B);
    public static readonly Color Danger = Color.Rgb(0xC7452F);
    public static readonly Color Selection = Color.Rgb(0x00C3FF);

    /// <summary>Borders the focus ring, which in the selection colour alone is lost on parchment.</summary>
    public static readonly Color SelectionEdge = Color.Rgb(0x0A1214);
    public static readonly Color Meadow = Color.Rgb(0x88B35E);
    public static readonly Color Road = Color.Rgb(0xE3D2A2);
    public static readonly Color Shade = Color.Rgb(0x101C1E).WithAlpha(0.6f);

    /// <summary>The confirm button of a message box: for a plain answer, for a welcome one, and for one that cannot be taken back.</summary>
    public static readonly Color MessageConfirm = Color.Rgb(0x6884B6);
    public static readonly Color MessageConfirmPositive = Color.Rgb(0x3AA835);
    public static readonly Color MessageConfirmNegative = Color.Rgb(0xB73030);

    /// <summary>Green and red dark enough for text on parchment.</summary>
    public static readonly Color GoodText = Color.Rgb(0x1D6B40);
    public static readonly Color BadText = Color.Rgb(0xA8321F);

    /// <summary>The blue ink that the story is told in.</summary>
    public static readonly Color StoryText = Color.Rgb(0x27466E);

    /// <summary>The frame of a card of that kind, which its small icon shares.</summary>
    public static Color CardColor(CardType kind) => Color.Rgb(kind switch
    {
        CardType.ItemAdvancementCard => 0x56657A,
        CardType.TreasureAdvancementCard => 0xD9A441,
        CardType.FriendAdvancementCard => 0xB04E6A,
        CardType.BuildingAdvancementCard => 0x946434,
        CardType.CrateAdvancementCard => 0x74502E,
        CardType.AssistantAdvancementCard => 0x2F7F7A,
        CardType.GuestAdvancementCard => 0xB4503A,
        CardType.PersonaCard => 0x7F4B98,
        CardType.ObjectiveCard => 0x2C6B48,
        CardType.CompanionCard => 0x346AB2,
        _ => 0x335055u,
    });

    /// <summary>Ink or white, whichever reads better on the colour.</summary>
    public static Color TextOn(Color ground) => 0.3f * ground.R + 0.59f * ground.G + 0.11f * ground.B > 0.6f ? Ink : Color.White;
}
