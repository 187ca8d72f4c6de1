global using static Orvane.Art.Palette;
global using static Orvane.Art.Paths;
