Console.WriteLine("Color Commute");
