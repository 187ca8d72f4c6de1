/*
 * Pairs a font size with a weight; Styled copies both onto a label, and Text uses Body when given
 * no style.
 */
namespace Orvane.UI;

/// <summary>The sizes and weights that text comes in.</summary>
public sealed record TextStyle(float Size, FontWeight Weight)
{
    public static readonly TextStyle Display = new(44, FontWeight.Bold);
    public static readonly TextStyle Title = new(27, FontWeight.Bold);
    public static readonly TextStyle Heading = new(22, FontWeight.Bold);
    public static readonly TextStyle Message = new(22, FontWeight.Regular);
    /// <summary>
    /// As large as Body, so swapping the two changes only the weight.
    /// </summary>
    public static readonly TextStyle Strong = new(19, FontWeight.SemiBold);
    public static readonly TextStyle Body = new(19, FontWeight.Regular);
    public static readonly TextStyle Small = new(16, FontWeight.SemiBold);
}
