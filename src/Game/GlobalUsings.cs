global using System.Collections;
global using System.Numerics;
global using Orvane.BoardScene;
global using Orvane.Engine;
global using Orvane.Gameplay;
global using Orvane.Logic;
global using Orvane.Services;
global using Orvane.UI;
