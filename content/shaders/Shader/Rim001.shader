// A creature that is flashing, burning, frozen or elite: the game sets _RimColor and _RimPower.
@name Custom/Rim001
@extends Toon
