/*
 * Runs the game through the window host, whose result becomes the exit code.
 */
namespace Pralinovia.Desktop;

public static class Program
{
    public static int Main() => WindowHost.Run(GameEntry.Boot, WindowHostOptions.FromEnvironment());
}
