namespace Orvane.Logic;

/// <summary>Whether a legal move answers the expected action or is triggered unasked.</summary>
public enum LegalType { UnkownError, AllowedNotExpected, AllowedExpected }
