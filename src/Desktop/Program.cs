/*
 * Starts the editor or the game as options.Editor says; the result becomes the exit code.
 */
using Desktop.Editor;
using Desktop.Hosting;

return new HostCommand(options => options.Editor ? EditorHost.Run(options) : DesktopHost.Run(options)).Run(args);
