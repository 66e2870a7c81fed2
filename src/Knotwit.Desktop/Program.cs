/*
 * Runs a font trial or a release export when given exactly its flag and one value; other arguments
 * go to the launcher.
 */
using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Packaging;
using Knotwit.Desktop.Rendering;

if (args is [FontTrial.ChildFlag, var font]) return FontTrial.RunChild(font);
if (args is [ReleaseFiles.ExportFlag, var releaseFolder]) return ReleaseFiles.RunExport(releaseFolder, Console.Error);
var output = CommandLineOutput.Prepare();
NativeHeap.ReturnFreedMemory();
return CommandLineOutput.Run(output, (stdout, stderr) => Launcher.Run(args, stdout, stderr, openWindowEarly: true));
