namespace Orvane.Services;

/// <summary>How reading a file went.</summary>
public enum FileOperationResult { SUCCESS, FILE_NOT_EXISTS, NOT_SPECIFIED_ERROR }
