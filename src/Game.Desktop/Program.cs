Console.Error.WriteLine("The game's window arrives with the desktop host.");
return 1;
