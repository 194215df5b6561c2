/*
 * Runs the game from its command line, and exits with 2 when that can't be parsed.
 */
using System.CommandLine;
using System.Globalization;
using Cubby.Desktop;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

var result = LaunchOptions.Command(DesktopGame.Run).Parse(args);
if (result.Errors is [var error, ..])
{
    Console.Error.WriteLine($"Cubby: {error.Message} See --help.");
    return 2;
}
// Without the library's handler an unexpected exception goes on to the crash log that DesktopGame
// sets up.
return result.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
