// Lays the depths kept from the frames before into a shadow map, pixel for pixel, as the first thing drawn in it.
#ifdef VERTEX
layout(location = 0) in vec2 corner;

void main() { gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0); }
#else
uniform sampler2D kept;

void main() { gl_FragDepth = texelFetch(kept, ivec2(gl_FragCoord.xy), 0).r; }
#endif
