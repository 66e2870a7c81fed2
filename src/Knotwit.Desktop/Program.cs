using Knotwit.Desktop.Hosting;

NativeHeap.ReturnFreedMemory();
return Launcher.Run(args, Console.Out, Console.Error, openWindowEarly: true);
