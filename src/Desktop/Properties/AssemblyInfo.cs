using System.Runtime.CompilerServices;

// The workbench's bench opens the game's window to measure it.
[assembly: InternalsVisibleTo("Workbench")]
