// A fallen creature, ashen and cold.
@name Custom/DeadShader
@extends Toon
@property _Silhouette 0.29 0.26 0.4 0.6
