using Knotwit.Desktop.Hosting;
using Knotwit.Desktop.Rendering;

if (args is [FontTrial.ChildFlag, var font]) return FontTrial.RunChild(font);
NativeHeap.ReturnFreedMemory();
return Launcher.Run(args, Console.Out, Console.Error, openWindowEarly: true);
