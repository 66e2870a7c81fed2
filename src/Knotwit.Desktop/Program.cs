/*
 * Hands the arguments and console streams to Launcher; its result becomes the exit code.
 */
using Knotwit.Desktop.Hosting;

return Launcher.Run(args, Console.Out, Console.Error, openWindowEarly: true);
