Console.WriteLine("NetCafe");
