using Engine;

namespace Desktop.Hosting;

/// <summary>
/// Makes the game the window runs: given the host's services (store, audio, log, content, screen size) as
/// <see cref="RuntimeOptions"/> and the command line, returns a session whose scenes are ready to step.
/// </summary>
public delegate GameSession GameStart(RuntimeOptions services, HostOptions options);
