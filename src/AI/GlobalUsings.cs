global using Orvane.Logic;
global using Orvane.Query;
global using static LogicConsts;
global using static Orvane.AI.AIConsts;
global using Kind = Orvane.Logic.SimpleEAROrActionType;
