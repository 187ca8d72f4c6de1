namespace Orvane.Art;

/// <summary>A point of a picture, y down. Write one as <c>(x, y)</c>; it prints as path data.</summary>
public readonly record struct Pt(double X, double Y)
{
    public static implicit operator Pt((double X, double Y) point) => new(point.X, point.Y);

    public static Pt operator +(Pt a, Pt b) => new(a.X + b.X, a.Y + b.Y);

    public static Pt operator -(Pt a, Pt b) => new(a.X - b.X, a.Y - b.Y);

    public static Pt operator *(Pt point, double factor) => new(point.X * factor, point.Y * factor);

    public double Length => Math.Sqrt(X * X + Y * Y);

    /// <summary>The point of an ellipse about the origin; 0 degrees is to the right and 90 is below.</summary>
    public static Pt Polar(double degrees, double rx, double? ry = null) =>
        new(rx * double.CosPi(degrees / 180), (ry ?? rx) * double.SinPi(degrees / 180));

    public Pt Toward(Pt other, double share) => this + (other - this) * share;

    public override string ToString() => $"{Paths.N(X)} {Paths.N(Y)}";
}
