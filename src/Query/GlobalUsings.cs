global using System.Diagnostics.CodeAnalysis;
global using Orvane.Logic;
global using static LogicConsts;
global using Kind = Orvane.Logic.SimpleEAROrActionType;
