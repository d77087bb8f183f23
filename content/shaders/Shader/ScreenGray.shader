// Drains the colour from a camera's whole picture.
@name Custom/ScreenGray
@extends Grey
