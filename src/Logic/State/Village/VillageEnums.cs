namespace Orvane.Logic;

/// <summary>A basic building is the one a charter starts with; nothing can be built or placed on it.</summary>
public enum BuildingType { Invalid, Normal, Basic }

/// <summary>The kinds of areas on the board; <see cref="Players"/> is a charter.</summary>
public enum BoardAreaType { Invalid, Commons, CloudPort, Players }

/// <summary>The six charters. A charter's position on the board, and its owner's id, is its value less one.</summary>
public enum CharterType { Invalid, PumpkinCharter, WoodCharter, GrainCharter, CoalCharter, MetalCharter, ClayCharter }

/// <summary>Whether a charter has an owner.</summary>
public enum CharterStateType { NoType, InActive, Active }
