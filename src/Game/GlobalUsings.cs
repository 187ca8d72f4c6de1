global using System.Collections;
global using System.Numerics;
global using Orvane.Engine;
global using Orvane.UI;
