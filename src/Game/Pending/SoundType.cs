/*
 * Names the sounds; NoSound is zero and so the default.
 */
namespace Orvane.Services;

public enum SoundType { NoSound, Click }
