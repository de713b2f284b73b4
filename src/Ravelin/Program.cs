Console.WriteLine("ravelin");
