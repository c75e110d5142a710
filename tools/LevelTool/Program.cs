// Hands arguments and console streams to LevelCommand; its result becomes the exit code.
return LevelTool.LevelCommand.Run(args, Console.Out, Console.Error);
