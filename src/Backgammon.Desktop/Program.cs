/*
 * Passes the arguments on and returns the game's exit code.
 */
using Backgammon.Desktop;

return DesktopCommandLine.Run(args, DesktopApp.Run);
