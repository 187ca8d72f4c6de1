/*
 * Starts at 1, so a default value matches no named context.
 */
namespace Orvane.Shell;

public enum UseSaveLoadMapWindowContext { SAVE_NEW = 1 }
