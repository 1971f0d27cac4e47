using System.Runtime.CompilerServices;

// The workbench's bench opens the game's window to measure it.
[assembly: InternalsVisibleTo("Workbench")]

// The tests read the input filters.
[assembly: InternalsVisibleTo("Pipwhistle.Game.Tests")]
