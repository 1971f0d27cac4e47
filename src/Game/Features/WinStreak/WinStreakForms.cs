namespace Pipwhistle.Game.Features.WinStreak;
