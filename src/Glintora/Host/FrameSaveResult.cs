/*
 * Tells how saving a frame as PNG ended.
 */
namespace Glintora;

/// <summary>
/// Blank arises only with rejectBlank, before any file is written.
/// </summary>
public enum FrameSaveResult { Written, Blank, Failed }
